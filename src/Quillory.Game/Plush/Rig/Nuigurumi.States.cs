/*
 * Names what a plush can be doing: the animator blends whenever its body or face state changes,
 * while a Jump value picks a JumpMotion that plays over both until its duration has passed.
 */
namespace Quillory.Game.Plush;

public partial class Nuigurumi
{
    public enum BodyState
    {
        None = 0,
        Idle = 100,
        Joyful = 200,
        Walk = 300,
        Run = 400,
        Dance = 700,
        Talk = 800,
        Eat = 900,
        WorkHand = 1000,
        Holded = 1100,
        Damaged = 1200,
        UsePan = 1300,
        Boil = 1400,
        Fry = 1500,
        Sleep = 1600,

        /// <summary>Asleep along the room's other axis.</summary>
        SleepB = 1650,
    }

    public enum FaceState
    {
        None,
        Idle,
        Talk,
        Eat,
        Sleepy,
        Sleep,
        Panic,
        Thinking,
        Sad,
        Surprized,
    }

    public enum Jump
    {
        Jump,
        JumpMini,
    }
}
