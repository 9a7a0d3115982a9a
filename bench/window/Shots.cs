/*
 * Takes one named picture by running the real game on a throwaway save. Take picks a staging
 * action by name, writes the flags that skip the opening questions into a new temporary folder,
 * then runs the game there for a fixed number of frames. The host gets the action as its OnStarted
 * callback, and some actions finish by moving the camera through Zoom.
 */
using Hexborough.Desktop.Window.Host;
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Bench.Window;

/// <summary>The screenshots of docs/screenshots: a fresh game, a mid-game map, the whole map, winter.</summary>
public static class Shots
{
    public static int Take(string name, string file)
    {
        string dir = Program.TempDir();
        using var log = new FileLog(Path.Combine(dir, "shot.log"), Path.Combine(dir, "shot.previous.log"));
        // A null action leaves the game unstaged; an unknown name ends up there too and gives the
        // same picture as "fresh".
        Action<GameSession>? stage = name switch
        {
            "fresh" => null,
            "mid" => s => Staging.Stage(s, 34, 20, new[] { 0, 1, 2 }, revealAll: false, capitalEra: 2),
            "full" => s => { Staging.Stage(s, 331, 160, new[] { 2, 3, 4, 5 }, revealAll: true, capitalEra: 5); Zoom(s, 76f); },
            "winter" => s => { Staging.Stage(s, 34, 20, new[] { 0, 1, 2 }, revealAll: false, capitalEra: 2); s.game.seasonController.seasonState = true; },
            "close" => s => { Staging.Stage(s, 331, 50, new[] { 2 }, revealAll: true, capitalEra: 2); Zoom(s, 9f); },
            "eras" => s => { Staging.Stage(s, 40, 36, new[] { 0, 1, 2, 3, 4, 5 }, revealAll: false, capitalEra: 4); Zoom(s, 30f); },
            _ => null,
        };
        // The block closes the store before the game starts on the same folder.
        using (ISaveStore store = SaveStoreOpener.Open(dir).Store)
        {
            // every picture is past the privacy question; the staged maps are past the tutorial too, the fresh game shows its first stage
            store.SaveInt(Hexborough.Game.State.SaveKeys.IsGDRPAccepted, 1);
            if (stage != null)
                store.SaveInt(Hexborough.Game.State.SaveKeys.StageTutorial, 16);
            store.Commit();
        }
        using var game = new HexGame(new HostOptions
        {
            DataDir = dir,
            Log = log,
            Screenshot = file,
            Frames = 150,
            RememberWindow = false,
            OnStarted = stage,
        });
        game.Run();
        return game.ExitCode;
    }

    /// <summary>
    /// Called after Stage; does nothing when the camera rig has no pinch controller.
    /// </summary>
    private static void Zoom(GameSession s, float zoom)
    {
        var pinch = s.game.cameraRig.GetComponent<Hexborough.Platform.Rendering.PinchCameraController>();
        if (pinch == null)
            return;
        pinch.zoom = zoom;
        // The shift along z grows with the zoom: 30 moves the rig by -3.6, 76 by -9.12.
        s.game.cameraRig.transform.position += new System.Numerics.Vector3(0f, 0f, -zoom * 0.12f);
        // Raises the limit where needed, so 76 does not exceed it when Apply runs.
        pinch.maxZoom = Math.Max(pinch.maxZoom, zoom);
        pinch.Apply();
    }
}
