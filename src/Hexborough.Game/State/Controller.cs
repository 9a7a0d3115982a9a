/*
 * Key releases flip one flag, seasonState, and every Update applies it to both objects with
 * opposite values.
 */
using Hexborough.Platform.Core;

namespace Hexborough.Game.State;

/// <summary>Switches between the spring and the winter look with the keys e and q.</summary>
public sealed class Controller : Component
{
    public const string WinterKey = "e", SpringKey = "q";

    public GameObject? spring;
    public GameObject? winter;
    public bool seasonState;
    public bool springState;
    public bool winterState;

    protected override void Start() => seasonState = false;

    protected override void Update()
    {
        if (scene.input.GetKeyUp(WinterKey) && !seasonState)
            seasonState = true;
        // Tested after the winter key, so releasing both in one frame ends with seasonState false.
        if (scene.input.GetKeyUp(SpringKey) && seasonState)
            seasonState = false;
        // Reapplied each frame, overriding changes made elsewhere; null objects are skipped.
        winter?.SetActive(seasonState);
        spring?.SetActive(!seasonState);
    }
}
