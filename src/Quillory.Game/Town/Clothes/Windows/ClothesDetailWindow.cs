namespace Quillory.Game.Town;

/// <summary>The pop-up that names a piece of clothing on an icon or a dummy, and dyes it.</summary>
public sealed class ClothesDetailWindow : DyeingPopUpWindow
{
    public required Label NameText { get; init; }
    public required Label AttributeText { get; init; }
    public required Node RemoveButton { get; init; }
    public required Node NotOwnMark { get; init; }
    public required Node SeasonMark { get; init; }

    /// <summary>The sender's own value, not a copy: a colour set on it is set where it is kept.</summary>
    public ClothesData clothesData => ItemOf(_sender);

    /// <param name="sender">A clothes icon, or a plush, which stands for the first thing that it wears.</param>
    /// <param name="removable">Offers to take the item off the closet's plush.</param>
    public static void Open(GameContext game, Node sender, Vector2? position = null, bool removable = false)
    {
        if (ItemOf(sender).master is not { } master)
            return;
        var window = ClothesDetailWindowView.Build(game);
        window.PositionSetUp(sender, position);
        window.Describe(master);
        window.RemoveButton.Active = removable;
        window.DrawColors();
        SoundManager.PlayHelpSound(vibrate: 1);
    }

    public override void DrawNotOwnMark() => NotOwnMark.Active = !Player.OwnClothes(clothesData);

    public void TapColorButton(int colorNo)
    {
        var item = clothesData;
        if (ClothesData.isNullOrEmpty(item))
            return;
        if (subColorSelected)
            item.subColorNo = colorNo;
        else
            item.colorNo = colorNo;
        _sender!.GetInChildren<Nuigurumi>()?.ClothesColorChange(item);
        var icon = _sender.Get<ClothesIcon>();
        if (icon is { isWearing: true })
            ClosetSceneManager.Instance?.Recolor(item);
        else if (icon is not null)
            Player.ClothesDataChange(item);
        DrawColors();
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void TapRemove()
    {
        if (_sender?.Get<ClothesIcon>() is not { } icon || ClosetSceneManager.Instance is not { } closet)
            return;
        closet.DragFromNuigurumi(icon._data);
        Close();
        SoundManager.PlayNgSound(vibrate: 1);
    }

    private static ClothesData ItemOf(Node? sender) =>
        sender == null
            ? default
            : sender.Get<ClothesIcon>()?._data
                ?? sender.Get<Nuigurumi>()?.data.wearingClothes.FirstOrDefault()
                ?? default;

    private void Describe(ClothesMaster master)
    {
        NameText.Text = master.localizedName;
        AttributeText.Text = string.Join(
            LocalizeText.NoBreakSpace,
            master.tags.Select(tag => LocalizeText.StringOfCode($"Tag_{tag}"))
        );
        DrawNotOwnMark();
        SeasonMark.Active = master.specifiedManth || master.specifiedDay || master.rain || master.snow;
    }

    protected override void DrawColors()
    {
        if (clothesData is { master: { } master } item)
        {
            var (main, sub) = ((item.colorNo, master.MainColorRate), (item.subColorNo, -master.SubColorRate));
            Colors.Show(master.colorCount, main, sub, subColorSelected);
        }
    }
}
