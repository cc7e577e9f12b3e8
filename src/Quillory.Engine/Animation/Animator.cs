namespace Quillory.Engine.Animation;

/// <summary>
/// Stands between rules and looks: rules set its parameters, and the view gives it motions that follow them and
/// call back. Parameters can be read back and are kept while the node is inactive; triggers wait until they are used.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> values = [];
    private readonly HashSet<string> triggers = [];
    private readonly List<IMotion> motions = [];

    internal event Action<string>? FlagRaised;

    public float Speed { get; set; } = 1;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInteger(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => values.GetValueOrDefault(name);

    /// <summary>Of the flags named after the members of an enum, raises one and lowers the rest.</summary>
    public void SetOnly<T>(T member)
        where T : struct, Enum
    {
        foreach (var each in Enum.GetValues<T>())
            SetBool($"{each}", each.Equals(member));
    }

    public void SetBool(string name, bool value)
    {
        SetFloat(name, value ? 1 : 0);
        if (value)
            FlagRaised?.Invoke(name);
    }

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value) => values[name] = value;

    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Clears a trigger and says whether it was set.</summary>
    public bool ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>
    /// Moves a pose to 1 while a flag is set and back to 0 while it is clear, turning round wherever it is.
    /// The pose starts at 0. <paramref name="onHidden"/> runs after every raising of the flag, however brief.
    /// </summary>
    public Animator Follow(
        string flag,
        Action<float> pose,
        float seconds = Ease.Seconds,
        Func<float, float>? ease = null,
        Action? onShown = null,
        Action? onHidden = null
    )
    {
        motions.Add(new FlagMotion(this, flag, pose, seconds, ease ?? Ease.Out, onShown, onHidden));
        return this;
    }

    /// <summary>Plays a clip from its start whenever the trigger is set.</summary>
    public Animator OnTrigger(string trigger, Clip clip)
    {
        Machine().State("Rest").State(trigger, clip).OnTrigger(StateMachine.Any, trigger, trigger);
        return this;
    }

    /// <summary>Plays a clip from now on: once, or for ever if it loops.</summary>
    public Animator Play(Clip clip)
    {
        Machine().State("Playing", clip);
        return this;
    }

    /// <summary>Adds a state machine, which starts in the first state that it is given.</summary>
    public StateMachine Machine()
    {
        var machine = new StateMachine(this);
        motions.Add(machine);
        return machine;
    }

    protected override void OnLateUpdate()
    {
        for (var i = 0; i < motions.Count && IsRunning; i++)
            motions[i].Advance(Time.Delta * Speed);
    }
}
