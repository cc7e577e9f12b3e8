namespace Quillory.Game.Toolkit;

/// <summary>A toast: a short message that leaves by itself and never takes a tap.</summary>
public sealed class Alert : Component
{
    private const float RestingOffset = 323;
    private const float DropPerLine = 37;

    /// <summary>A toast's height besides its lines, and the room between two that are open at once.</summary>
    private const float Padding = 48;

    private const float StackGap = 12;

    /// <summary>How quickly a toast makes way for a window that comes in under it, as a share per second.</summary>
    private const float MakeWayRate = 10;

    /// <summary>Looking over every button is not free, and windows take longer than this to come in.</summary>
    private const float LookAgainSeconds = 0.1f;

    private static readonly List<Alert> Opened = [];

    /// <summary>Those opened and those still sliding out.</summary>
    private static readonly List<Alert> Drawn = [];

    private float timer;
    private float clearHook;
    private float lookAgainIn;

    public static IReadOnlyList<Alert> Instances => Opened;

    public required Animator animator { get; init; }
    public required Label mainText { get; init; }
    public required Graphic Back { get; init; }

    /// <summary>
    /// Opens a toast under those still open. Those on their way out go at once, since the new one takes their place and
    /// the two could not be read one over the other.
    /// </summary>
    public static Alert Open(string text, float time = 3, Color? color = null, bool sound = false)
    {
        RemoveLeaving();
        var below = Opened.Sum(open => open.Height + StackGap);
        var alert = AlertView.Build();
        alert.Node.SetParent(GeneralScreen.Transform);
        alert.SetText(text, below);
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
        Drawn.Add(alert);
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

    protected override void OnDestroyed()
    {
        Opened.Remove(this);
        Drawn.Remove(this);
    }

    private float Height => Padding + DropPerLine * mainText.LineCount;

    private static void RemoveLeaving()
    {
        foreach (var alert in Drawn.Except(Opened).ToList())
        {
            alert.Node.Active = false;
            alert.Node.Destroy();
            Drawn.Remove(alert);
        }
    }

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
        var (left, right) = (screen.Center.X - half, screen.Center.X + half);
        var clear = ClearBand.Nearest(wanted, rect.Height, left, right);
        (clearHook, lookAgainIn) = ((clear - offset) / screen.Height, LookAgainSeconds);
        // Gliding there would draw it over what it makes way for, such as a dialog between here and there.
        var now = rect.AnchorMin.Y * screen.Height + offset;
        var (from, to) = clear < now ? (clear, now) : (now + rect.Height, clear + rect.Height);
        if (!ClearBand.IsClear(from, to - from, left, right))
            MakeWay(1);
    }

    private void MakeWay(float share)
    {
        var rect = Node.Rect();
        var hook = rect.AnchorMin with { Y = Maths.Lerp(rect.AnchorMin.Y, clearHook, share) };
        rect.Anchor(hook, hook, Align.Bottom);
    }

    private void SetText(string text, float below)
    {
        mainText.Text = Markup.Colored(text);
        Node.Rect().Offset = new(0, RestingOffset - DropPerLine * mainText.LineCount - below);
    }
}
