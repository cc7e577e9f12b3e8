namespace Quillory.Engine.Animation;

/// <summary>
/// Named clips and the ways between them. A clip that does not loop always plays to its end, so that no callback
/// is lost, unless the way out starts from <see cref="Any"/>. The first way that is open is taken.
/// </summary>
public sealed class StateMachine : IMotion
{
    /// <summary>Stands for every state; such a way cuts the current clip short.</summary>
    public const string Any = "*";

    private const float BeforeStart = -1;

    private readonly Animator animator;
    private readonly Dictionary<string, Clip> clips = [];
    private readonly List<(string From, string To, Func<bool> IsOpen)> ways = [];
    private float time = BeforeStart;

    internal StateMachine(Animator animator) => this.animator = animator;

    public string Current { get; private set; } = "";

    private Clip Clip => clips[Current];

    /// <summary>Adds a state; without a clip it just waits.</summary>
    public StateMachine State(string name, Clip? clip = null)
    {
        clips.Add(name, clip ?? new Clip(0));
        if (clips.Count == 1)
            Current = name;
        return this;
    }

    public StateMachine When(string from, string to, Func<bool> isOpen)
    {
        if (!clips.ContainsKey(to) || (from != Any && !clips.ContainsKey(from)))
            throw new InvalidOperationException($"Add \"{from}\" and \"{to}\" with State before joining them.");
        ways.Add((from, to, isOpen));
        return this;
    }

    public StateMachine Then(string from, string to) => When(from, to, static () => true);

    public StateMachine OnFlag(string from, string to, string flag, bool value = true) =>
        When(from, to, () => animator.GetBool(flag) == value && Current != to);

    public StateMachine OnTrigger(string from, string to, string trigger) =>
        When(from, to, () => animator.ResetTrigger(trigger));

    /// <summary>Jumps to the start of a state.</summary>
    public void Enter(string state) => (Current, time) = (state, BeforeStart);

    void IMotion.Advance(float seconds)
    {
        if (Clip.Seconds == 0)
            PlayFor(0);
        TakeOpenWay();
        PlayFor(seconds);
    }

    private void TakeOpenWay()
    {
        var mayLeave = Clip.Loops || time >= Clip.Seconds;
        foreach (var (from, to, isOpen) in ways)
        {
            if ((from == Any || (mayLeave && from == Current)) && isOpen())
            {
                Enter(to);
                return;
            }
        }
    }

    private void PlayFor(float seconds)
    {
        var clip = Clip;
        if (clip.Loops && clip.Seconds > 0 && time >= clip.Seconds)
            (seconds, time) = (seconds + (time - clip.Seconds) % clip.Seconds, BeforeStart);
        if (time >= clip.Seconds)
            return;
        var after = time;
        time = MathF.Max(time, 0) + seconds;
        clip.Play(after, time);
    }
}
