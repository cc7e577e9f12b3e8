using static Quillory.Game.MiniGames.MagicSceneManager;

namespace Quillory.Game.MiniGames;

/// <summary>The spells: a swirl of light over the circles, a shower of sparkles, and the clerk's cues along the way.</summary>
public static class MagicSpellView
{
    private const float ExchangeSeconds = 2.6f;
    private const float CopySeconds = 2.4f;
    private const float SoundAt = 0.35f;
    private const float SwirlTurns = 1.5f;
    private const float SwirlLift = 150;
    private const float SparkleLift = 1.1f;

    private static readonly ParticleStyle Shower = Particles.Sparkles with
    {
        Rate = 0,
        Burst = 36,
        Seconds = 1.4f,
        Area = new(1.2f, 1.4f, 0),
        Velocity = new(0, 0.6f, 0),
        Scatter = 0.8f,
    };

    /// <summary>A swirl over each circle, unseen until a spell is cast, and a spot that the sparkles rise from.</summary>
    public static Node[] Swirls(Node[] slots)
    {
        foreach (var slot in slots)
        {
            Kit.Stand(out _).Named("Air").Bottom(SwirlLift).Under(slot);
            Kit.Picture("Magic_Swirl").Named("Swirl").Centre().With(new UiGroup { Alpha = 0 }).Under(slot);
        }
        return [.. slots.Select(slot => slot.Find("Swirl")!)];
    }

    /// <summary>Gives the animator its two spells, which call the shop back at their moments.</summary>
    public static void Cast(Animator animator, Node[] swirls, MagicSceneManager shop)
    {
        var exchange = Spell(ExchangeSeconds, swirls)
            .At(0, shop.ShopperJump)
            .At(SoundAt, () => Sparkle(shop, swirls))
            .At(ExchangeSeconds / 2, shop.DrawExchangedNuigurumis)
            .At(ExchangeSeconds - Ease.Seconds, shop.ShopperIdle)
            .Then(shop.ExchangeFinish);
        var copy = Spell(CopySeconds, swirls[..1])
            .At(SoundAt, () => Sparkle(shop, swirls[..1]))
            .At(CopySeconds / 2, shop.CopyMidTalk)
            .Then(shop.ShowCopyFinishDialog);
        animator
            .Machine()
            .State("Rest")
            .State(ExchangeFlag, exchange)
            .State(CopyFlag, copy)
            .OnFlag("Rest", ExchangeFlag, ExchangeFlag)
            .OnFlag("Rest", CopyFlag, CopyFlag)
            .OnFlag(ExchangeFlag, "Rest", ExchangeFlag, value: false)
            .OnFlag(CopyFlag, "Rest", CopyFlag, value: false);
    }

    private static void Sparkle(MagicSceneManager shop, Node[] swirls)
    {
        shop.PlayMagicSound();
        foreach (var swirl in swirls)
            Particles.Play(Shower, swirl.Parent!.Find("Air")!.Children[0], new(0, SparkleLift, 0));
    }

    /// <summary>The swirl grows, turns and fades again over the spell.</summary>
    private static Clip Spell(float seconds, Node[] swirls) =>
        new Clip(seconds).Tween(
            t =>
            {
                foreach (var swirl in swirls)
                {
                    swirl.Require<UiGroup>().Alpha = Ease.Arc(t);
                    swirl.Scaled(0.4f + 0.8f * Ease.Arc(t)).Tilted(360 * SwirlTurns * t);
                }
            },
            Ease.Linear
        );
}
