using Quillory.Game.App;
using Quillory.Game.Toolkit;
using SDL;
using static SDL.SDL3;

namespace Quillory.Desktop;

/// <summary>Shows why the game did not start to a player who started it from a menu, with no terminal to read.</summary>
internal static unsafe class StartNotice
{
    public static void Show(StartException failure)
    {
        if (!Console.IsErrorRedirected || StringMaster.MasterOfCode(failure.Notice) is not { } text)
            return;
        // Whoever cannot start has no settings to say which language is theirs.
        SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION,
            "Quillory",
            $"{text.english}\n\n{text.chinese}",
            null
        );
    }
}
