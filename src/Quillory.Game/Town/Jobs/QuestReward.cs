namespace Quillory.Game.Town;

/// <summary>An item that a job may bring, such as "[C]Hat0", and its chance in percent at the lowest score.</summary>
public sealed record QuestReward(string itemName, int rate);
