namespace Quillory.Game.Toolkit;

/// <summary>Gives an animator a number from 0 to 3, so that an idle loop can vary from round to round.</summary>
public sealed class AnimatorRandomBehaviour(Animator animator)
{
    private const string Parameter = "random";
    private const int Variants = 4;

    // A generator of its own: how long a screen idles must not change what the game draws next.
    private readonly Random dice = new(0);

    public int Rolled => animator.GetInteger(Parameter);

    /// <summary>Call it as each round begins.</summary>
    public void Roll() => animator.SetInteger(Parameter, dice.Next(Variants));
}
