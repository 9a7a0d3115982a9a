using Hexborough.Game.World;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Tutorial;

// Feedback on a tap the tutorial does not allow: a line says why and what to do, the pointers shake and
// the error sound plays, so the player looks at the tile the tutorial wants instead of tapping on in silence.
public sealed partial class TutorialController
{
    /// <summary>The pointer's arrow, the part that bobs onto the tile.</summary>
    public const string PointerArrowName = "Arrow";

    public const string BlockedTapEffect = "error";
    public const float BlockedShakeSeconds = 0.35f;
    public const string BlockedTapTerm = "Tutorial/Blocked tap";

    /// <summary>Glides the camera to each new pointer's tile.</summary>
    public LevelController? levelController;

    /// <summary>A tap landed on a tile the tutorial blocks now.</summary>
    public void TapBlocked()
    {
        if (aDVScene || stageTutorial < 0)
            return;
        scene.audio.Play(BlockedTapEffect);
        notice?.Show(BlockedTapTerm);
        if (notice?.hint != null && PointerTile(pointerTutorialInst) is int tile)
            notice.hint.Add("tap", tile.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Shake(pointerTutorialInst);
        for (int i = 0; i < pointerTutorialListInsts.Count; i++)
            Shake(pointerTutorialListInsts[i]);
    }

    private void Shake(GameObject? pointer)
    {
        // a shake already running is left to end where it began
        if (pointer == null || scene.tweens.IsTweening(pointer.transform))
            return;
        scene.tweens.ShakePosition(pointer.transform, BlockedShakeSeconds, 0.25f, 12);
    }

    /// <summary>The tile a pointer stands on, if any.</summary>
    public static int? PointerTile(GameObject? pointer) =>
        pointer == null || pointer.destroyed ? null : TileAtPosition(pointer.transform.position)?.idTile;

    /// <summary>The tile whose centre lies under a point (pointers and anchors stand on tile centres).</summary>
    public static TileController? TileAtPosition(System.Numerics.Vector3 p)
    {
        if (State.PlayerData.playerData == null)
            return null;
        foreach (TileController t in State.PlayerData.playerData.tileControllers)
        {
            System.Numerics.Vector3 q = t.transform.position;
            if (MathF.Abs(q.X - p.X) < 0.01f && MathF.Abs(q.Z - p.Z) < 0.01f)
                return t;
        }
        return null;
    }
}
