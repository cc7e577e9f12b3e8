namespace Quillory.Game.Town;

/// <summary>What a job's result is scored by.</summary>
public enum QuestRequiredAbility
{
    None,
    Flavor_Sweet,
    Flavor_Spicy,
    Flavor_Fatty,
    Flavor_Healthy,
    Speed_High,
    Speed_Low,
    CookSkill,
    Color_Hot,
    Color_Cold,
    Color_Light,
    Color_Dark,
    ColorCount_High,
    ColorCount_Low,
    Intelligence,
}
