using System.Numerics;
using Hexborough.Platform.Rendering;

namespace Hexborough.Game.World;

// The fades are worked out from the camera's pose and lens, the screen, the interface scale and each
// shown label's place, offset, size and pivot. While none of these moved since the last frame, the labels'
// rectangles and distances are what they were, so the projection of every label can be skipped.
public sealed partial class PriceLabels
{
    private Camera? stillCamera;
    private int stillCameraStamp, stillFov, stillWidth, stillHeight, stillScale;
    private int stillCount = -1;
    private int[] stillStamp = new int[64];
    private Vector3[] stillOffset = new Vector3[64];
    private Vector2[] stillSize = new Vector2[64], stillPivot = new Vector2[64];

    /// <summary>Whether nothing the fades depend on moved since the last call; notes what it finds for the next.</summary>
    private bool StoodStill(Camera camera, bool sameShown)
    {
        int cameraStamp = camera.transform.worldStamp;
        int fov = Bits(camera.fieldOfView), width = scene.screen.width, height = scene.screen.height, scale = Bits(scene.ui.scale);
        bool still = sameShown && stillCount == shownCount && ReferenceEquals(camera, stillCamera)
            && cameraStamp == stillCameraStamp && fov == stillFov && width == stillWidth && height == stillHeight && scale == stillScale;
        stillCamera = camera;
        stillCameraStamp = cameraStamp;
        stillFov = fov;
        stillWidth = width;
        stillHeight = height;
        stillScale = scale;
        if (stillStamp.Length < shownCount)
        {
            // only when more labels show than ever before
            int n = Math.Max(shownCount, stillStamp.Length * 2);
            Array.Resize(ref stillStamp, n);
            Array.Resize(ref stillOffset, n);
            Array.Resize(ref stillSize, n);
            Array.Resize(ref stillPivot, n);
            still = false;
        }
        for (int i = 0; i < shownCount; i++)
        {
            int stamp = shown[i].canvasTile!.transform.worldStamp;
            Vector3 offset = shownCanvas[i].worldOffset;
            Vector2 size = shownRect[i].sizeDelta, pivot = shownRect[i].pivot;
            if (stamp == stillStamp[i] && Same(offset, stillOffset[i]) && Same(size, stillSize[i]) && Same(pivot, stillPivot[i]))
                continue;
            still = false;
            stillStamp[i] = stamp;
            stillOffset[i] = offset;
            stillSize[i] = size;
            stillPivot[i] = pivot;
        }
        stillCount = shownCount;
        return still;
    }

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    private static bool Same(Vector3 a, Vector3 b) => Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z);

    private static bool Same(Vector2 a, Vector2 b) => Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y);
}
