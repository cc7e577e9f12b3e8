namespace Quillory.Game.Town;

/// <summary>The agent over a bar of buttons, and the particulars of a plot; the town shows between them.</summary>
public static class RealEstateSceneView
{
    private const float CelebrationSeconds = 2.5f;
    private const float WalkSeconds = 0.5f;
    private const float ButtonHeight = 88;

    public static void Build()
    {
        var root = Kit.Canvas("RealEstateScene", CanvasOrder.Overlay)
            .BlocksTouches()
            .With(new Animator())
            .Out(out Animator animator);
        var agent = new Speaker(Agent(), height: 220);
        var lobby = Kit.Box("Lobby", Device.ScreenWidth, 480)
            .Bottom()
            .With(
                agent.Node.BottomLeft(130, Kit.BarRoom),
                Kit.Balloon("Balloon", 470, 170, Edge.Left)
                    .BottomRight(24, 230)
                    .With(Kit.Label(out var words).Inside(26)),
                Kit.ButtonBar(
                    "Bar",
                    Kit.RoundButton(out var exit, "ExitButton", Icons.Town, Theme.Blue, "Common_Town"),
                    Kit.RoundButton(out var buy, "BuyButton", Icons.Key, Theme.Gold, "RealEstate_Buy"),
                    Kit.RoundButton(out var reform, "ReformButton", Icons.Home, Theme.Pink, "RealEstate_Reform"),
                    Kit.RoundButton(out var help, "HelpButton", Icons.Help, Theme.Lilac, "Common_Help")
                )
            );
        var particulars = Kit.Patch("Particulars", 710, 330, radius: 34)
            .Bottom(20)
            .With(
                Kit.Ribbon(out var name, cloth: Theme.Gold).Top(-34),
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
        name.IsLiteral = true;

        var scene = root.Add(
            new RealEstateSceneManager
            {
                animator = animator,
                ShopNameText = name,
                ShopDetailText = detail,
                BalloonText = words,
                PriceWindow = price,
                VectorL = left,
                VectorR = right,
                OkButton = choose,
                BuyOkButton = buyOk,
                ReformOkButton = reformOk,
            }
        );
        root.With(
            Kit.Box("Panels")
                .Fill()
                .With(
                    lobby.Slides(RealEstateSceneManager.Lobby, by: animator),
                    particulars.Slides(RealEstateSceneManager.Browsing, by: animator)
                )
                .Fades(onHidden: _ => scene.UnloadSelf(), by: animator)
        );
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
        animator.OnTrigger(RealEstateSceneManager.Get, new Clip(CelebrationSeconds).Then(scene.BackToMain));
        agent.WalkIn(from: -260, WalkSeconds, () => agent.Plush.Talk(2));
    }

    /// <summary>The clerk of the town office sells the land too.</summary>
    private static NuigurumiData Agent()
    {
        const int OfficeClerk = 4;
        return NuigurumiData.ShopperData(OfficeClerk);
    }

    private static Node Confirm(out Button button, string name, string code, string icon) =>
        Kit.Button(out button, name, code, icon, width: 400, height: ButtonHeight);
}
