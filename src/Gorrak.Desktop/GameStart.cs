using Gorrak.Content;

namespace Gorrak.Desktop;

/// <summary>What the game does before its window opens; the tools that time a player's start do the same.</summary>
public static class GameStart
{
    public static void Begin(GameOptions options)
    {
        Typeface.BeginBaking();
        // The start-up screen and the menus give a spare core most of a minute to compile what their scenes run first.
        CodeWarmUp.Begin(typeof(Zelk.SoundsManager).Assembly, typeof(GameContent).Assembly, typeof(GameStart).Assembly);
        AdConfigurationWarmUp.Begin();
        KeyValueStore.BeginWarmUp();
        GameContent.Begin(options, startUpInPieces: true);
    }
}
