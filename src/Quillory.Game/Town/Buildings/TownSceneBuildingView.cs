namespace Quillory.Game.Town;

public static class TownSceneBuildingView
{
    private const float nearSize = 6;
    private const float LowestRoof = 3;

    /// <summary>Room in the tap box for the model's squash and hop, so that the drawn model never leaves it.</summary>
    private static readonly Vector3 AnimationRoom = new(1, 2, 1);

    private static readonly Vector3 HalfTurned = new(-1, 1, -1);

    public const float BalloonWidth = 400;

    /// <summary>The least gap between a balloon and the side of the screen.</summary>
    private const float BalloonMargin = 8;

    /// <summary>How far the tail may go from the balloon's middle and still leave its rounded corners.</summary>
    private const float TailReach = BalloonWidth / 2 - 60;

    private static readonly Vector3 MarkCorner = new(2.8f, 3.8f, 3.8f);

    public static TownSceneBuilding Build(BuildingSite site, Node town, Node balloons, TownMaterials materials)
    {
        var node = new Node(site.Name, town) { Position = site.Position };
        var animator = node.Add<Animator>();
        // Models face -z, and the camera looks from +z.
        var model = new Node("Building", node) { LocalAngles = new(0, Maths.HalfTurn, 0) }.Add(
            new MeshRenderer { Mesh = TownMeshes.OfBuilding(site.Model), Material = materials.Outlined }
        );
        var tapBox = new Node("TapCollider", node) { Layer = TownSceneSingleTapper.TapLayer }.Add<BoxCollider>();
        var balloon = Balloon(site, out var name, out var description);
        var tail = balloon.Find("Tail")!;
        var pin = Kit.Box($"{site.Name}Balloon")
            .With(balloon.Bottom(26).Pops(TownSceneBuilding.BaloonAppear, by: animator));
        var building = node.Add(
            new TownSceneBuilding
            {
                buildingName = site.Name,
                Animator = animator,
                BuildingObject = model,
                nearCollider = node.Add(new SphereCollider { Radius = nearSize }),
                TapCollider = tapBox.Node,
                BuildingNameText = name,
                BuildingDescriptionText = description,
                Balloon = balloon,
                RenewMark = site.Renews ? RenewMark(node) : null,
            }
        );
        pin.BottomLeft().Under(balloons).With(new Fitting(FollowRoof));
        Animate(animator, model.Node);
        return building;

        void FollowRoof()
        {
            var roof = MathF.Max(model.Mesh?.Bounds.Max.Y ?? 0, LowestRoof);
            FitTapBox(tapBox, model.Mesh);
            if (Camera.Main is { } camera)
                PointAt(pin, tail, camera.WorldToScreen(node.Position + Vector3.UnitY * roof).XY());
        }
    }

    /// <summary>
    /// Keeps the box around the model, which stands turned half round: the tap itself goes by the drawn model, and
    /// the box only gathers the rays that may meet it.
    /// </summary>
    private static void FitTapBox(BoxCollider box, Mesh? mesh)
    {
        var bounds = mesh?.Bounds ?? default;
        var (min, max) = (bounds.Min * HalfTurned, bounds.Max * HalfTurned);
        var turned = new Bounds(Vector3.Min(min, max), Vector3.Max(min, max)).Grown(AnimationRoom);
        if (box.Size != turned.Size || box.Center != turned.Center)
            (box.Size, box.Center) = (turned.Size, turned.Center);
    }

    /// <summary>
    /// Where the middle of a balloon over a roof at this x of the screen goes, and how far its tail leans from there.
    /// Near the side of the screen the balloon moves in whole, and its tail still points at the roof.
    /// </summary>
    public static (float X, float Along) BalloonPlace(float roofX)
    {
        const float Reach = BalloonWidth / 2 + BalloonMargin;
        var x = Maths.Clamp(roofX, Device.Screen.X + Reach, Device.Screen.Max.X - Reach);
        return (x, Maths.Clamp(roofX - x, -TailReach, TailReach));
    }

    private static void PointAt(Node pin, Node tail, Vector2 roof)
    {
        var (x, along) = BalloonPlace(roof.X);
        pin.Position = new(x, roof.Y, 0);
        if (tail.Rect().Offset.X != along)
            tail.Pin(Align.Bottom, along);
    }

    private static Node Balloon(BuildingSite site, out Label name, out Label description)
    {
        var title = site.IsPlot ? Kit.Label(out _, 30).Literal() : Kit.Text(site.NameCode, 30);
        var line = site.IsPlot ? Kit.Label(out _, Theme.SmallText) : Kit.Text(site.DescriptionCode, Theme.SmallText);
        return Kit.Balloon("Balloon", BalloonWidth, 116)
            .With(
                Kit.Icon(site.Icon, 62).Left(22),
                title.Named("NameText").Out(out name).Centre(32, 17),
                line.Named("Text").Out(out description).Boxed(290, 34).Centre(32, -22)
            );
    }

    private static Node RenewMark(Node building)
    {
        FloatingMark.Build("RenewMark", building, out var mark).Sprite = Sprites.Find("Town_RenewMark");
        mark.LocalPosition = MarkCorner;
        return mark.Hidden();
    }

    private static void Animate(Animator animator, Node model) =>
        animator
            .OnTrigger(TownSceneBuilding.Change, new Clip(0.35f).Tween(grown => Squash(model, grown), Ease.OutBack))
            .OnTrigger(
                TownSceneBuilding.Get,
                new Clip(1)
                    .At(0, () => Celebrate(model))
                    .Tween(0, 0.6f, hop => model.LocalPosition = Vector3.UnitY * 2 * hop, Ease.Arc)
                    .Tween(0.6f, 1, grown => Squash(model, grown), Ease.OutBack)
            );

    private static void Squash(Node model, float grown) =>
        model.LocalScale = Vector3.Lerp(new(1.15f, 0.6f, 1.15f), Vector3.One, grown);

    private static void Celebrate(Node model) =>
        Particles.Play(Particles.Confetti, model.Parent, Vector3.UnitY * 5, order: 1000).Node.LocalScale = new(3);
}
