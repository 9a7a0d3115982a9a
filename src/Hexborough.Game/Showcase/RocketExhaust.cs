/*
 * Takes the object's local height at Start as the pad height and, in LateUpdate, keeps the exhaust
 * active only while the object is above it.
 */
using Hexborough.Platform.Core;

namespace Hexborough.Game.Showcase;

/// <summary>Shows the rocket's flame and smoke once it leaves the pad.</summary>
public sealed class RocketExhaust : Component
{
    public GameObject? exhaust;

    private float restY;

    protected override void Start()
    {
        restY = transform.localPosition.Y;
        exhaust?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (exhaust == null)
            return;
        // The 0.01 margin absorbs rounding at rest.
        bool flying = transform.localPosition.Y > restY + 0.01f;
        if (exhaust.activeSelf != flying)
            exhaust.SetActive(flying);
    }
}
