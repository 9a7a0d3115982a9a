using Hexborough.Game.Content;
using Hexborough.Platform.Analytics;
using Hexborough.Platform.Input;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Game.Scene;

/// <summary>The content and the scene services of a session, set up one way for the game and the showcases.</summary>
internal static class SessionServices
{
    /// <summary>Loads and checks the content, in the asked language when the content has it.</summary>
    public static GameContent LoadContent(SessionOptions options, ILogSink log)
    {
        GameContent content = options.preload?.Content() ?? ContentLoader.Load(options.contentDir);
        content.localization.log = log;
        if (options.language != null && content.localization.IsLanguage(options.language))
            content.localization.currentLanguage = options.language;
        else if (options.language != null)
            log.Log($"Localization: no language '{options.language}' in {ContentLoader.LocalizationFolder}/{ContentLoader.LanguagesFileName} ("
                + string.Join(", ", content.localization.Languages.Select(l => l.code)) + $"); starting in '{content.localization.currentLanguage}'");
        UI.GameCulture.Follow(content.localization.currentLanguage);
        return content;
    }

    /// <summary>The services the options give, with the default for each one they leave out.</summary>
    public static SceneServices Build(SessionOptions options, GameContent content, ISaveStore store, ILogSink log, IAnalytics? analytics) => new()
    {
        input = options.input ?? new InputState(),
        random = options.random ?? new SeededRandom(),
        clock = options.clock ?? new SystemClock(),
        log = log,
        saveStore = store,
        localization = content.localization,
        screen = options.screen ?? new ScreenInfo(),
        audio = options.audio ?? new SilentAudio(),
        analytics = analytics,
    };
}
