namespace Quillory.Game.Toolkit;

/// <summary>The root of the dialogs, the toasts, the help and the loading overlay. It lasts for the whole run.</summary>
public sealed class GeneralScreen : Component
{
    public static GeneralScreen? Instance { get; private set; }

    public static Node? Transform => Instance?.Node;

    public UiRect rect => Node.Rect();

    private static Vector3 Origin => Transform?.Position ?? Vector3.Zero;

    public static Vector3 ScreenPointToLocalPosition(Vector2 screenPoint) => new Vector3(screenPoint, 0) - Origin;

    /// <summary>A point on any canvas, measured from the root's bottom left corner.</summary>
    public static Vector3 WorldPositionToLocalPosition(Vector3 worldPosition) =>
        worldPosition - Origin + new Vector3(Device.Screen.Size / 2, 0);

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
