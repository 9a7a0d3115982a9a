using System.Collections;
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;
using Hexborough.Platform.Tweening;

namespace Hexborough.Game.Showcase;

// The camera path: up over the lumberjacks, then four flights, then a last look up after the rocket.
public sealed partial class ADVScene3Controller
{
    /// <summary>Height the camera rises to over the lumberjacks at the start.</summary>
    public const float CameraRiseY = 6.5f;

    private IEnumerator CameraTimeline()
    {
        cameraStep = 0;
        yield return new WaitForSeconds(1f);

        cameraStep = 1;
        if (transformTarget != null)
        {
            Vector3 p = transformTarget.position;
            Fly(transformTarget, new Vector3(p.X, CameraRiseY, p.Z), 1f);
        }
        yield return new WaitForSeconds(timeWait[0]);

        for (int n = 0; n < 4; n++)
        {
            cameraStep = n + 2;
            Fly(transformTarget, cameraPosition[n], timeToPosition[n]);
            Fly(transformLookTarget, cameraLookTargetPosition[n], timeToPosition[n]);
            yield return new WaitForSeconds(timeToPosition[n]);
            if (n < 3)
                yield return new WaitForSeconds(timeWait[n + 1]);
        }

        cameraStep = 6;
        Fly(transformLookTarget, cameraLookTargetPosition[4], timeToPosition[4]);
        cameraFinished = true;
    }

    private void Fly(Transform? target, Vector3 to, float seconds)
    {
        if (target != null)
            scene.tweens.Move(target, to, seconds).SetEase(Ease.Linear);
    }
}
