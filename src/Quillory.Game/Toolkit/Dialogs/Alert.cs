namespace Quillory.Game.Toolkit;

/// <summary>A toast: a short message that leaves by itself and never takes a tap.</summary>
public sealed class Alert : Component
{
    private const float RestingOffset = 323;
    private const float DropPerLine = 37;

    /// <summary>How quickly a toast makes way for a window that comes in under it, as a share per second.</summary>
    private const float MakeWayRate = 10;

    /// <summary>Looking over every button is not free, and windows take longer than this to come in.</summary>
    private const float LookAgainSeconds = 0.1f;

    private static readonly List<Alert> Opened = [];

    private float timer;
    private float clearHook;
    private float lookAgainIn;

    public static IReadOnlyList<Alert> Instances => Opened;

    public required Animator animator { get; init; }
    public required Label mainText { get; init; }
    public required Graphic Back { get; init; }

    public static Alert Open(string text, float time = 3, Color? color = null, bool sound = false)
    {
        var alert = AlertView.Build();
        alert.Node.SetParent(GeneralScreen.Transform);
        alert.SetText(text);
        alert.LookForRoom();
        alert.MakeWay(1);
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
        lookAgainIn -= Time.Delta;
        if (lookAgainIn <= 0)
            LookForRoom();
        MakeWay(Math.Min(1, Time.Delta * MakeWayRate));
    }

    // Its words are in the language that was shown, which a change of language leaves on no other text.
    protected override void OnEnabled() => LocalizeText.LanguageChanged += Close;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= Close;

    protected override void OnDestroyed() => Opened.Remove(this);

    /// <summary>
    /// Finds the nearest height for the line that the toast hangs from at which it hides no button, so that the player
    /// can still see what they may tap; the toast keeps its own offset from that line.
    /// </summary>
    private void LookForRoom()
    {
        var rect = Node.Rect();
        var (screen, offset) = (Device.Screen, rect.Offset.Y);
        var wanted = AlertView.Hook.Y * screen.Height + offset;
        var half = rect.Width / 2;
        var clear = ClearBand.Nearest(wanted, rect.Height, screen.Center.X - half, screen.Center.X + half);
        (clearHook, lookAgainIn) = ((clear - offset) / screen.Height, LookAgainSeconds);
    }

    private void MakeWay(float share)
    {
        var rect = Node.Rect();
        var hook = rect.AnchorMin with { Y = Maths.Lerp(rect.AnchorMin.Y, clearHook, share) };
        rect.Anchor(hook, hook, Align.Bottom);
    }

    private void SetText(string text)
    {
        mainText.Text = Markup.Colored(text);
        Node.Rect().Offset = new(0, RestingOffset - DropPerLine * mainText.LineCount);
    }
}
