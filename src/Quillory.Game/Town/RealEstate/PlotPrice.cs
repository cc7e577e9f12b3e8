using static Quillory.Game.Toolkit.ConstParameter;

namespace Quillory.Game.Town;

/// <summary>What a plot or a rebuilding costs, in money or in clovers.</summary>
public sealed record PlotPrice(int Amount, bool IsClovers = false)
{
    public static readonly PlotPrice Reform = new(ReformPrice);

    /// <summary>More than anyone holds: plot 1 comes with the game, and there is no other plot to sell.</summary>
    private static readonly PlotPrice NotForSale = new(int.MaxValue);

    public bool IsAffordableFor(PlayerData player) => (IsClovers ? player.clover : player.CurrentMoney()) >= Amount;

    public static PlotPrice Of(int roomNo) =>
        roomNo switch
        {
            2 => new(Room2Price),
            3 => new(Room3Price, IsClovers: true),
            4 => new(Room4Price, IsClovers: true),
            5 => new(Room5Price, IsClovers: true),
            6 => new(Room6Price),
            _ => NotForSale,
        };

    /// <summary>Takes the price if the player has it.</summary>
    public bool TryPay(PlayerData player) =>
        IsAffordableFor(player) && (IsClovers ? player.AddClover(-Amount) != 0 : player.AddMoney(-Amount));
}
