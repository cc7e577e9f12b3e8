using System.Runtime;

namespace Quillory.Desktop;

/// <summary>Lets a spare core compile ahead what the last start needed; much of a start is spent compiling.</summary>
public static class StartProfile
{
    public static void Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("start.profile");
    }
}
