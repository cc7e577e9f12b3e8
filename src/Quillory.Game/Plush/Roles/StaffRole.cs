namespace Quillory.Game.Plush;

/// <summary>The jobs in a restaurant, in the order in which a plush's record keeps them.</summary>
public enum StaffRole
{
    Guide,
    Server,
    Cook,
    Cashier,
}
