namespace Quillory.Game.Sdk;

/// <summary>
/// The phone's alert dialogs as this host plays them: a builder gathers the message, whether a tap beside may cancel
/// it and a positive button, and the dialog that it creates shows itself until it is dismissed or its button tapped.
/// </summary>
public static class AlertDialogSide
{
    public const string BuilderClass = "android.app.AlertDialog$Builder";
    public const string DialogClass = "android.app.AlertDialog";

    /// <summary>What the positive button tells its listener, as the phone's dialogs do.</summary>
    public const int ButtonPositive = -1;

    public static void Install(GameContext game) =>
        JavaSide.Register(game, new JavaPeer(BuilderClass).On(JavaSide.Constructor, _ => Builder()));

    private static JavaPeer Builder()
    {
        var built = new Built();
        var builder = new JavaPeer(BuilderClass);
        return builder
            .On("setMessage", args => Chain(builder, () => built.Message = (string)args[0]!))
            .On("setCancelable", args => Chain(builder, () => built.IsCancelable = (bool)args[0]!))
            .On(
                "setPositiveButton",
                args => Chain(builder, () => built.Button = ((string)args[0]!, args[1] as JavaProxy))
            )
            .On("create", _ => Dialog(built));
    }

    private static JavaPeer Chain(JavaPeer builder, Action set)
    {
        set();
        return builder;
    }

    private static JavaPeer Dialog(Built built)
    {
        Node? shown = null;
        var dialog = new JavaPeer(DialogClass);
        void Dismiss()
        {
            shown?.Destroy();
            shown = null;
        }
        void Tapped()
        {
            Dismiss();
            built.Button?.Listener?.Invoke("onClick", [dialog, ButtonPositive]);
        }
        return dialog
            .On(
                "show",
                _ =>
                {
                    Dismiss();
                    shown = DeviceDialogView.Open(
                        built.Message,
                        built.Button?.Label,
                        Tapped,
                        built.IsCancelable ? Dismiss : null
                    );
                }
            )
            .On("dismiss", _ => Dismiss());
    }

    private sealed class Built
    {
        public string Message { get; set; } = "";
        public bool IsCancelable { get; set; } = true;
        public (string Label, JavaProxy? Listener)? Button { get; set; }
    }
}
