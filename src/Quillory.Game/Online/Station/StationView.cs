/*
 * Puts the station's panel together in code and returns the StationManager that runs it. Build
 * makes the canvas first and takes the label, the ticket's two sides and the buttons as out
 * values; it then hands them to a new manager on the same root, and only after that joins the
 * clicks to it. Both sides of the ticket are as large as the card and lie over each other, so the
 * manager gets them as separate nodes to choose between. The class keeps no state: what it builds
 * lives in the node tree and in the manager's fields.
 */
namespace Quillory.Game.Online;

/// <summary>The station's panel over the town: a ticket card above a bar of the station's buttons.</summary>
public static class StationView
{
    private const float TicketWidth = 460;
    private const float TicketHeight = 190;
    /// <summary>
    /// The picture ends 14 + 112 = 126 units from the card's left edge. The words of both sides are
    /// set 50 right of the centre to make room for it, so a wider picture needs a larger shift
    /// there.
    /// </summary>
    private const float TicketPictureSize = 112;
    private const float TicketPictureLeft = 14;

    /// <summary>Below the player's status, over the sky.</summary>
    private const float TicketBelow = 150;

    public static StationManager Build(GameContext game, TownSceneManager town, TownSceneTrain train)
    {
        var root = Kit.Canvas("Station", CanvasOrder.LowOverlay).With(new Animator()).Out(out Animator animator);
        // The ticket and the bar slide by one animator, so they answer to the same signals.
        root.With(
            Ticket(out var renewDate, out var fresh, out var old).Top(TicketBelow).Slides(from: Edge.Top, by: animator),
            FacilityBar
                .Build(
                    out var exit,
                    out var help,
                    Kit.RoundButton(out var ride, "TrainButton", Icons.Train, Theme.Pink, "Station_TrainButton"),
                    Kit.RoundButton(out var save, "SaveButton", Icons.Upload, Theme.Mint, "Station_SaveButton"),
                    Kit.RoundButton(
                        out var visitors,
                        "PublicSettingButton",
                        Icons.Eye,
                        Theme.Gold,
                        "Station_PublicSettingButton"
                    )
                )
                .Slides(by: animator)
        );
        // The ride's animator is added while this initializer is evaluated, so it is on the root
        // before the manager is. It is a second animator, which keeps the ride's parameters apart
        // from those of the slides.
        var station = root.Add(
            new StationManager
            {
                Game = game,
                townSceneMng = town,
                animator = animator,
                trainAnimator = train.Animator,
                Train = train,
                rideAnimator = root.Add<Animator>(),
                RenewDateText = renewDate,
                NewTicketImage = fresh,
                OldTicketImage = old,
                SaveButton = save,
                publicSetting = StationManager_PublicSettingView.Build(game),
            }
        );
        exit.Clicked += station.ExitStation;
        help.Clicked += station.TapHelpButton;
        ride.Clicked += station.TapTrainButton;
        save.Clicked += station.TapSaveButton;
        // The other buttons go straight to a method of the manager, while this one plays its sound
        // here and opens the view that the manager holds. The field is read at the click, not when
        // the handler is joined.
        visitors.Clicked += () =>
        {
            SoundManager.PlayOkSound(1);
            station.publicSetting.Appear();
        };
        // Switched off last, when all is attached, so the panel stays hidden until something
        // activates its root.
        root.Active = false;
        return station;
    }

    /// <summary>The ticket card says either that a new ticket is ready, or how long until it is.</summary>
    private static Node Ticket(out Label renewDate, out Node fresh, out Node old) =>
        Kit.Card(out _, "Ticket", TicketWidth, TicketHeight)
            .With(
                Kit.Text("Station_Ticket", Theme.LargeText).Top(24, x: 50),
                TicketSide("Fresh", "Station_TicketNew")
                    .With(Kit.Text("Station_TicketReady", Theme.BodyText, Theme.GreenInk).Centre(50, -30))
                    .Out(out fresh),
                TicketSide("Old", "Station_TicketOld")
                    .With(
                        Kit.Column("Wait", gap: 2)
                            .With(
                                Kit.Text("Station_TicketWait", Theme.SmallText, Theme.FadedInk),
                                Kit.Label(out renewDate, Theme.LargeText).Named("RenewDate")
                            )
                            .Centre(50, -30)
                    )
                    .Out(out old)
            );

    /// <summary>A fresh ticket and a used one have pictures of their own, shown with their words.</summary>
    private static Node TicketSide(string name, string picture) =>
        Kit.Box(name, TicketWidth, TicketHeight).With(Kit.Icon(picture, TicketPictureSize).Left(TicketPictureLeft));
}
