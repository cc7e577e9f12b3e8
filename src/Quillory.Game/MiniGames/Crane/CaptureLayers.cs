namespace Quillory.Game.MiniGames;

/// <summary>The layers that the machine's triggers and buttons are told apart by.</summary>
public static class CaptureLayers
{
    /// <summary>The cone of light under the claw.</summary>
    public static readonly Layers Light = Layers.Named("CaptureLight");

    /// <summary>The three steering buttons, which the touch ray looks for.</summary>
    public static readonly Layers Buttons = Layers.Named("Water");

    /// <summary>The chute's trigger.</summary>
    public static Layers Chute => RoomLayers.Door;

    public static Layers Floor => RoomLayers.Floor;
}
