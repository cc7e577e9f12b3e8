namespace Quillory.Game.Plush;

/// <summary>What a plush can be told to do, by its AI or by the furniture it steps on.</summary>
public enum NuigurumiAction
{
    Idle,
    Stand,
    SitDown,
    Stop,
    Walk,
    Run,
    Jump,
    MiniJump,
    Dance,
    Talk,
    Eat,
    WorkHand,
    UsePan,
    Wait,
    Panic,
    Dyed,
    Boil,
    Fry,
    Cut,
    Sleep,
}
