using Hexborough.Platform.Core;

namespace Hexborough.Game.Showcase;

/// <summary>Keeps the showcase camera on its target point, looking at its look point (after the tweens moved them).</summary>
public sealed class ShowcaseCamera : Component
{
    public Transform? transformTarget;
    public Transform? transformLookTarget;

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (transformTarget != null)
            transform.position = transformTarget.position;
        if (transformLookTarget != null)
            transform.LookAt(transformLookTarget.position);
    }
}
