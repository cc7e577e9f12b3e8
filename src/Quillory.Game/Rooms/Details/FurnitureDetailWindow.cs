/*
 * Shows one piece and lets the player recolour it. Open builds the window, finds the sender's
 * record, and either destroys the window or fills in text, plates, colours and buttons. Everything
 * reads the piece through furnitureData, which looks it up again on each call. A colour tap writes
 * to that record first and then has the room object or icon redraw itself.
 */
namespace Quillory.Game.Rooms;

/// <summary>The pop-up of one piece or stock icon: what it is, its colours, and what can be done with it here.</summary>
public sealed partial class FurnitureDetailWindow : DyeingPopUpWindow
{
    private RoomObjectIcon? senderIcon;

    public required Label NameText { get; init; }
    public required Label AttributeText { get; init; }
    public required Node CookInfoArea { get; init; }
    public required Node NotOwnMark { get; init; }
    public required Node SeasonMark { get; init; }

    /// <summary>Shares its colours with the sender's own record.</summary>
    public FurnitureData furnitureData => senderRo?.furnitureData ?? senderIcon?._data ?? new FurnitureData("");

    private FurnitureMaster Master => furnitureData.master;

    /// <summary>Opens for the node of a room object or of a stock icon, and for nothing else.</summary>
    /// <param name="inRoom">The sender is placed in a room.</param>
    /// <param name="position">Where on the screen, when not beside the sender.</param>
    /// <param name="makeOver">Offers the editing buttons.</param>
    /// <param name="tracable">Offers a copy for clovers.</param>
    public static void Open(
        GameContext game,
        Node sender,
        bool inRoom = false,
        Vector2? position = null,
        bool makeOver = false,
        bool tracable = false
    )
    {
        var window = FurnitureDetailWindowView.Build(game);
        window.PositionSetUp(sender, position);
        // This has to be set before furnitureData is read, or a stock icon would look like an
        // empty piece.
        window.senderIcon = sender.Get<RoomObjectIcon>();
        // With neither a room object nor an icon, furnitureData yields an empty piece, and the
        // window goes before anything is drawn or played.
        if (FurnitureData.isNullOrEmpty(window.furnitureData))
        {
            window.Node.DestroyNow();
            return;
        }
        window.DrawDescription();
        window.DrawCookInfo();
        window.DrawColors();
        window.OfferEditing(inRoom, makeOver);
        // Comparing with true lets a missing scene manager count as not being a portfolio.
        window.OfferTracing(inRoom && tracable && RoomSceneManager.instance?.isPortfolio != true);
        SoundManager.PlayHelpSound(vibrate: 1);
    }

    public void TapColorButton(int colorNo)
    {
        var item = furnitureData;
        // The tab in use decides which of the two colours changes; the other keeps its number.
        if (subColorSelected)
            item.subColorNo = colorNo;
        else
            item.colorNo = colorNo;
        if (senderRo is not null)
            Recolor(senderRo);
        else if (senderIcon is not null)
            Recolor(senderIcon);
        SoundManager.PlayClickSound(vibrate: 1);
        DrawColors();
    }

    public override void DrawNotOwnMark() => NotOwnMark.Active = !Player.OwnFurniture(furnitureData);

    private static void Recolor(RoomObject piece)
    {
        // The zeros are not the picked colour, which TapColorButton has already put in the record.
        piece.ColorChange(0, 0);
        if (RoomSceneManager.instance?._roomMng is { } room)
            (room.furnitureChanged, room.saved) = (true, false);
    }

    private void Recolor(RoomObjectIcon icon)
    {
        icon.Coloring();
        // The player gets a copy, so later taps on this icon's record have to be passed on again.
        Player.FurnitureDataChange(icon._data.Copy());
    }

    private void DrawDescription()
    {
        var master = Master;
        var attributes = master.tags.Select(tag => LocalizeText.StringOfCode($"Tag_{tag}")).Append(master.notice);
        NameText.Text = master.localizedName;
        // The notice comes last, and empty texts are dropped so that they leave no stray spaces.
        AttributeText.Text = string.Join('\u00A0', attributes.Where(text => text.Length > 0));
        DrawNotOwnMark();
        SeasonMark.Active = master.IsDateBound || master.rain || master.snow;
    }

    private void DrawCookInfo()
    {
        var master = Master;
        foreach (var element in master.shopElements.Where(HasPlate))
        {
            var plate = FurnitureDetailWindowView.BuildPlate();
            plate.SetImageAndText(element, master.shopElementPower, master.shopElementSpeed, master.cookTags);
            plate.Node.SetParent(CookInfoArea);
        }

        // Seats and tables get no plate. An Icecreamer gets one when it is the sole element: alone
        // it shows, but beside a second element it is left out.
        bool HasPlate(ShopElement element) =>
            element switch
            {
                ShopElement.None or ShopElement.Chair or ShopElement.Table or ShopElement.ServeTable => false,
                ShopElement.Icecreamer => master.shopElements.Length == 1,
                _ => true,
            };
    }

    protected override void DrawColors() =>
        Colors.Show(
            Master.colorCount,
            main: (furnitureData.colorNo, Master.mainColorRate),
            sub: (furnitureData.subColorNo, Master.subColorRate),
            subColorSelected
        );
}
