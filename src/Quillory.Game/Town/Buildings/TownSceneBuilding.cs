namespace Quillory.Game.Town;

/// <summary>A plot or a facility. Its balloon shows while the camera's focus is near, and only then can it be entered.</summary>
public sealed class TownSceneBuilding : Component
{
    public const int BuildingTypesCount = 40;
    public const string BaloonAppear = "BaloonAppear";
    public const string Change = "Change";
    public const string Get = "Get";

    private const string PlotPrefix = "room";
    private const float WidestNameBytes = 16;

    /// <summary>"room1" to "room6", or the name of a facility.</summary>
    public required string buildingName { get; init; }
    public required Animator Animator { get; init; }
    public required MeshRenderer BuildingObject { get; init; }
    public required SphereCollider nearCollider { get; init; }
    public required Node TapCollider { get; init; }
    public required Label BuildingNameText { get; init; }
    public required Label BuildingDescriptionText { get; init; }

    /// <summary>Drawn over the whole town while it shows, and tapped through the building's box.</summary>
    public required Node Balloon { get; init; }

    public Node? RenewMark { get; init; }

    public bool BallonAppearing
    {
        get => Animator.GetBool(BaloonAppear);
        private set => Animator.SetBool(BaloonAppear, value);
    }

    public bool BalloonCovers(Vector2 point) => BallonAppearing && Balloon.Rect().OnScreen.Contains(point);

    /// <summary>0 for a facility.</summary>
    public int RoomNo =>
        buildingName.StartsWith(PlotPrefix, StringComparison.Ordinal)
            ? Utility.Int(buildingName[PlotPrefix.Length..])
            : 0;

    /// <summary>The model of a type; 0 is the empty plot, and an unknown type looks like the first restaurant.</summary>
    public static Mesh? BuildingOfNo(int buildingNo) =>
        TownMeshes.OfBuilding(BuildingTypes.Names.ElementAtOrDefault(buildingNo) ?? BuildingTypes.Names[1]);

    public void SetName(string str)
    {
        BuildingNameText.Text = str;
        BuildingNameText.Node.LocalScale = new(MathF.Min(WidestNameBytes / Utility.BiteLength(str), 1), 1, 1);
    }

    public void SetDescription(string str) => BuildingDescriptionText.Text = Markup.Colored(str);

    public void SetBuilding(Mesh? building, bool animation)
    {
        BuildingObject.Mesh = building;
        if (animation)
            Animator.SetTrigger(Change);
    }

    public void StartGetAnimation() => Animator.SetTrigger(Get);

    public void AppearRenewMark() => RenewMark?.Active = true;

    public void HideRenewMark() => RenewMark?.Active = false;

    public void SetActive(bool active)
    {
        nearCollider.Enabled = TapCollider.Active = active;
        BallonAppearing &= active;
    }

    protected override void OnCreated()
    {
        nearCollider.Entered += other => Meet(other, isNear: true);
        nearCollider.Exited += other => Meet(other, isNear: false);
    }

    private void Meet(Collider other, bool isNear)
    {
        if (other.Node.Name != TownCameraRig.FocusName)
            return;
        BallonAppearing = isNear;
        if (isNear && TownSceneManager.Instance is { singleTapMng.Enabled: true })
            SoundManager.PlayHelpSound();
    }
}
