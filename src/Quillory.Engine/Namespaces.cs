/*
 * Declares an empty static class in each engine namespace here, which keeps a using directive for
 * any of them compiling, since C# knows a namespace only by the types declared in it.
 */
namespace Quillory.Engine.Animation
{
    public static class AnimationFolder;
}

namespace Quillory.Engine.Art
{
    public static class ArtFolder;
}

namespace Quillory.Engine.Assets
{
    public static class AssetsFolder;
}

namespace Quillory.Engine.Audio
{
    public static class AudioFolder;
}

namespace Quillory.Engine.Drawing
{
    public static class DrawingFolder;
}

namespace Quillory.Engine.Input
{
    public static class InputFolder;
}

namespace Quillory.Engine.Physics
{
    public static class PhysicsFolder;
}

namespace Quillory.Engine.Scenes
{
    public static class ScenesFolder;
}

namespace Quillory.Engine.Storage
{
    public static class StorageFolder;
}

namespace Quillory.Engine.Ui
{
    public static class UiFolder;
}
