namespace Quillory.Game.Sdk;

/// <summary>The reminders that a player can switch on and off.</summary>
public enum MyNotificationType
{
    Base,
    FoodLack,
    Interior,
    FashionShop,
    GameCenter,
    QuestFinish,
    Station,
    Trend,
    TvStationAd,
}
