namespace Quillory.Game.Plush;

/// <summary>A card for one role, which is bright and ticked while the plush has it, and faint where it cannot change.</summary>
public sealed class RoleButton : Component
{
    private const float OffAlpha = 0.4f;

    public required StaffRole Role { get; init; }
    public required Button Button { get; init; }

    public bool IsOn { get; set; }

    /// <summary>The card is named after the role: GuideButton and so on.</summary>
    public static RoleButton Build(StaffRole role, float width, float height)
    {
        var tick = Kit.Pill("Tick", 32, 32, Theme.Mint).With(Kit.Icon(Icons.Ok, 26)).TopRight(-5, -7).IgnoresTaps();
        var card = Kit.Card(out var patch, $"{role}Button", width, height)
            .With(
                Kit.Icon(out var picture, IconOf(role), 48).Top(11),
                Kit.Text($"Role_{role}", Theme.SmallText).AtMost(width - 20).Top(58),
                tick
            );
        var button = card.Add(new RoleButton { Role = role, Button = card.Add<Button>() });
        card.Follows(() => button.IsOn, Light).FadesWhenOff(button.Button);
        return button;

        void Light(float on)
        {
            patch.Cloth = Color.Lerp(Theme.Stone, Color.White, on);
            picture.Color = Color.White.WithAlpha(Maths.Lerp(OffAlpha, 1, on));
            tick.Scaled(Ease.OutBack(on));
        }
    }

    private static string IconOf(StaffRole role) =>
        role switch
        {
            StaffRole.Guide => Icons.Flag,
            StaffRole.Server => Icons.Dish,
            StaffRole.Cook => Icons.Cook,
            _ => Icons.Coin,
        };
}
