/*
 * Builds the estate agent's screen over the town and joins it to RealEstateSceneManager. It has
 * two panels on one animator: the lobby with the agent and the main buttons, and the particulars
 * with arrows, price and answers. The manager's Lobby and Browsing flags slide them in and out.
 * The controls are made first, then the manager that holds them, and then the wrapper and clicks
 * that call the manager.
 */
namespace Quillory.Game.Town;

/// <summary>The agent over a bar of buttons, and the particulars of a plot; the town shows between them.</summary>
public static class RealEstateSceneView
{
    /// <summary>
    /// The time between a paid purchase and the return to the lobby, with both panels away so that
    /// the town can be seen.
    /// </summary>
    private const float CelebrationSeconds = 2.5f;
    private const float ButtonHeight = 88;

    public static void Build(GameContext game)
    {
        var root = Kit.Canvas("RealEstateScene", CanvasOrder.Overlay)
            .BlocksTouches()
            .With(new Animator())
            .Out(out Animator animator);
        var lobby = Kit.Box("Lobby", Device.ScreenWidth, 480)
            .Bottom()
            .With(
                KeeperView.InCorner(game, out var agent, OfficeSceneManager.Clerk),
                KeeperView.Balloon(game, out var balloon, 506, 140).BottomRight(Theme.Margin, Kit.BarRoom + 50),
                FacilityBar.Build(
                    out var exit,
                    out var help,
                    Kit.RoundButton(out var buy, "BuyButton", Icons.Key, Theme.Gold, "RealEstate_Buy"),
                    Kit.RoundButton(out var reform, "ReformButton", Icons.Home, Theme.Pink, "RealEstate_Reform")
                )
            );
        // The row of answers holds three confirming buttons, of which the manager shows one at a
        // time. With the back button that takes 220 + 400 = 620 of the 710 wide patch, so showing
        // two at once would overflow it.
        var particulars = Kit.Patch("Particulars", 710, 330, radius: 34)
            .Bottom(20)
            .With(
                Kit.TitleRibbon(out var name, cloth: Theme.Gold),
                Kit.RoundButton(out var left, "VectorL", Icons.Left, Theme.Gold, size: 80).TopLeft(22, 62),
                Kit.RoundButton(out var right, "VectorR", Icons.Right, Theme.Gold, size: 80).TopRight(22, 62),
                Kit.Label(out var detail, 26).Named("Detail").Boxed(480, 104).Top(46),
                Kit.Price(out var price, size: Theme.LargeText).Top(154),
                Kit.Row("Answers")
                    .Bottom(24)
                    .With(
                        Kit.Button(
                            out var back,
                            "BackButton",
                            "Common_Back",
                            Icons.Back,
                            Theme.Stone,
                            220,
                            ButtonHeight
                        ),
                        Confirm(out var choose, "OkButton", "RealEstate_Choose", Icons.Home),
                        Confirm(out var buyOk, "BuyOkButton", "RealEstate_BuyOk", Icons.Key),
                        Confirm(out var reformOk, "ReformOkButton", "RealEstate_ReformOk", Icons.Ok)
                    )
            );
        // The manager writes finished text here, a room's name or an already translated one, so it
        // must be shown as it stands and not looked up as a code.
        name.IsLiteral = true;

        // Added before the panels are wrapped, since their callback on hiding uses the scene.
        var scene = root.Add(
            new RealEstateSceneManager
            {
                Game = game,
                animator = animator,
                ShopNameText = name,
                ShopDetailText = detail,
                Agent = agent,
                Balloon = balloon,
                PriceWindow = price,
                VectorL = left,
                VectorR = right,
                OkButton = choose,
                BuyOkButton = buyOk,
                ReformOkButton = reformOk,
            }
        );
        // The scene unloads itself only once the wrapper has faded out, so leaving lets the fade
        // finish. The wrapper's fade is apart from the slides, which only swap the two panels
        // inside it.
        root.With(
            Kit.Box("Panels")
                .Fill()
                .With(
                    lobby.Slides(RealEstateSceneManager.Lobby, by: animator),
                    particulars.Slides(RealEstateSceneManager.Browsing, by: animator)
                )
                .Fades(onHidden: _ => scene.UnloadSelf(), by: animator)
        );
        // One pair of arrows serves both steps: the manager decides whether a tap turns to another
        // plot or to another building.
        exit.Clicked += scene.TapExitButton;
        buy.Clicked += scene.TapBuyButton;
        reform.Clicked += scene.TapReformButton;
        help.Clicked += scene.TapHelpButton;
        left.Clicked += scene.TapVectorButtonL;
        right.Clicked += scene.TapVectorButtonR;
        back.Clicked += scene.TapBackButton;
        choose.Clicked += scene.TapOkButton;
        buyOk.Clicked += scene.TapBuyOkButton;
        reformOk.Clicked += scene.TapReformOkButton;
        // Celebrate pulls this trigger. After 2.5 seconds BackToMain clears the selection, brings
        // back the lobby and returns the camera. Without it both panels would stay away after a
        // purchase.
        animator.OnTrigger(RealEstateSceneManager.Get, new Clip(CelebrationSeconds).Then(scene.BackToMain));
    }

    /// <summary>
    /// The answers share one width and height, so the row keeps its layout when the manager swaps
    /// one for another.
    /// </summary>
    private static Node Confirm(out Button button, string name, string code, string icon) =>
        Kit.Button(out button, name, code, icon, width: 400, height: ButtonHeight);
}
