namespace Quillory.Game.Rooms;

/// <summary>What the room scene is built of, handed over whole so that the scenes built on it share one builder.</summary>
public sealed class RoomScenePieces
{
    public required Animator MainButtons { get; init; }

    public required Animator ExploreModeButtons { get; init; }

    /// <summary>The own room's bar; a visited room has none of these.</summary>
    public Button? MakeoverButton { get; init; }

    public Button? NuigurumiButton { get; init; }

    public Button? CookingButton { get; init; }

    /// <summary>Steers a plush while it is enabled.</summary>
    public required NuigurumiController nuigurumiController { get; init; }

    public required Image SkySprite { get; init; }

    public required Image BackgroundSprite { get; init; }

    public required Node RoomShadow { get; init; }

    public required Animator RoomTapModeSelector { get; init; }

    public required Slider TransparentSlider { get; init; }

    public required Animator transparentSliderAnimator { get; init; }

    public required Animator MakeoverInfoWindow { get; init; }

    public required Button UndoButton { get; init; }

    public required Button RedoButton { get; init; }

    public required Label InteriorCountText { get; init; }

    public required RoomManager _roomMng { get; init; }

    public required RoomCamera roomCamera { get; init; }

    public required RoomObjectTapManager roomObjectTapManager { get; init; }

    public required RoomObjectDragger RoomObjectDragger { get; init; }

    public required RoomScene_DragSetting DragSetting { get; init; }

    public required Node UICanvas { get; init; }

    public required Label RoomIdText { get; init; }

    /// <summary>What shows the ID, hidden until the key is clicked.</summary>
    public required Node RoomIdTag { get; init; }
}
