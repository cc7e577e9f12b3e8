namespace Quillory.Game.Frame;

/// <summary>A toast: a short message that leaves by itself and never takes a tap.</summary>
public sealed class Alert : Component
{
    private const float RestingOffset = 323;
    private const float DropPerLine = 37;
    private const float StatusHeight = 110;

    private static readonly List<Alert> Opened = [];

    private float timer;

    public static IReadOnlyList<Alert> Instances => Opened;

    /// <summary>Rests new toasts over the player's status rather than under it, where a screen keeps its busiest tools.</summary>
    public static bool OverStatus { get; set; }

    public required Animator animator { get; init; }
    public required Label mainText { get; init; }
    public required Graphic Back { get; init; }

    public static Alert Open(string text, float time = 3, Color? color = null, bool sound = false)
    {
        var alert = AlertView.Build();
        alert.Node.SetParent(GeneralScreen.Transform);
        alert.SetText(text);
        alert.timer = time;
        alert.Back.Color = color ?? Color.White;
        if (sound)
        {
            SoundManager.PlayAlertSound();
            CustomVibrate.AlertVibrate();
        }
        alert.animator.SetBool(Motion.Appear, true);
        Opened.Add(alert);
        return alert;
    }

    /// <summary>Says, in red and with a sound, why what the player tried cannot be done.</summary>
    public static void Refuse(string code, float time = 3) =>
        Open(LocalizeText.StringOfCode(code), time, Dialog.NgColor, sound: true);

    public static void AllClose()
    {
        while (Opened.Count > 0)
            Opened[0].Close();
    }

    public void Close()
    {
        animator.SetBool(Motion.Appear, false);
        Opened.Remove(this);
    }

    protected override void OnUpdate()
    {
        timer -= Time.Delta;
        if (timer <= 0)
            Close();
    }

    protected override void OnDestroyed() => Opened.Remove(this);

    private void SetText(string text)
    {
        mainText.Text = Markup.Colored(text);
        var rest = OverStatus ? RestingOffset + StatusHeight : RestingOffset;
        Node.Rect().Offset = new(0, rest - DropPerLine * mainText.LineCount);
    }
}
