namespace Quillory.Engine.Animation;

/// <summary>
/// Named clips and the ways between them. A clip that does not loop always plays to its end, so that no callback
/// is lost, unless the way out starts from <see cref="Any"/>. The first way that is open is taken.
/// </summary>
public sealed class StateMachine : IMotion
{
    /// <summary>Stands for every state; such a way cuts the current clip short.</summary>
    public const string Any = "*";

    private readonly Animator animator;
    private readonly Dictionary<string, Clip> clips = [];
    private readonly List<(string From, string To, Func<bool> IsOpen)> ways = [];

    // Seconds into the current round, below 0 while waiting to start; and whether nothing of it has played yet.
    private float time;
    private bool isFresh = true;
    private int rounds;

    internal StateMachine(Animator animator) => this.animator = animator;

    public string Current { get; private set; } = "";

    /// <summary>How far the current state has played, in lengths of its clip: 2.25 is a quarter into a loop's third round.</summary>
    public float NormalizedTime =>
        Clip.Seconds > 0 ? rounds + time / Clip.Seconds
        : isFresh ? 0
        : 1;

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

    /// <summary>
    /// Jumps into a state at a point of its clip, in lengths of it, and plays the callbacks from that point on. A loop
    /// takes a point below 0 from the end of its round before; any other clip waits so long before it starts.
    /// </summary>
    public void Enter(string state, float normalizedTime = 0)
    {
        var clip =
            clips.GetValueOrDefault(state) ?? throw new InvalidOperationException($"Add \"{state}\" with State first.");
        rounds = clip.Loops ? Maths.Floor(normalizedTime) : 0;
        (Current, time, isFresh) = (state, (normalizedTime - rounds) * clip.Seconds, true);
    }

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
        {
            var over = time - clip.Seconds;
            rounds += 1 + (int)(over / clip.Seconds);
            (seconds, time, isFresh) = (seconds + over % clip.Seconds, 0, true);
        }
        if (!isFresh && time >= clip.Seconds)
            return;
        // A fresh start plays what lies exactly at its first moment too.
        var after = isFresh ? MathF.BitDecrement(time) : time;
        (time, isFresh) = (time + seconds, false);
        clip.Play(after, time);
    }
}
