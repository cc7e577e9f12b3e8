/*
 * Tells the lobby from buying plots and from rebuilding owned ones.
 */
namespace Quillory.Game.Town;

public enum RealEstateMode
{
    Main,
    BuyShop,
    Reform,
}
