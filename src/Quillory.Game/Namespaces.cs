/*
 * Declares an empty static class in each namespace listed here, so that a using directive for any
 * of them compiles even when the assembly holds no other type in that namespace.
 */
namespace Quillory.Game.Frame
{
    public static class FrameFolder;
}

namespace Quillory.Game.MiniGames
{
    public static class MiniGamesFolder;
}

namespace Quillory.Game.Online
{
    public static class OnlineFolder;
}

namespace Quillory.Game.Plush
{
    public static class PlushFolder;
}

namespace Quillory.Game.Restaurant
{
    public static class RestaurantFolder;
}

namespace Quillory.Game.Rooms
{
    public static class RoomsFolder;
}

namespace Quillory.Game.Sdk
{
    public static class SdkFolder;
}

namespace Quillory.Game.State
{
    public static class StateFolder;
}

namespace Quillory.Game.Town
{
    public static class TownFolder;
}
