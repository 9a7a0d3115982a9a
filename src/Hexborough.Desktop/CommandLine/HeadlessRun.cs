using Hexborough.Game.Scene;
using Hexborough.Platform.Save;

namespace Hexborough.Desktop.CommandLine;

/// <summary>--headless: the same game without a window, as fast as the machine goes.</summary>
public static class HeadlessRun
{
    public static int Run(Options options, DataPaths paths, ILogSink log)
    {
        using GameSession session = GameSession.Start(new SessionOptions
        {
            dataDir = paths.DataDir,
            contentDir = options.contentDir,
            log = log,
            language = options.language,
        });
        if (session.notice != null)
            Console.Error.WriteLine(session.notice);

        // the first frame runs the start-up (no fixed step); then whole frames at 60 per second of play
        session.Step(0f);
        session.Run(options.seconds ?? 0);

        if (options.dumpState)
            Console.WriteLine(StateDump.Write(session.game));
        return 0;
    }
}
