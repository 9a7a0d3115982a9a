using Hexborough.Game.UI.Kit;
using Hexborough.Platform.Core;

namespace Hexborough.Game.UI;

/// <summary>Runs the action of each registered key binding that has one, on the frame its key goes down.</summary>
public sealed class KeyDispatch : Component
{
    public KeyRegistry? keys;

    // with no key down there is nothing to do
    public KeyDispatch() => updatesOnInput = true;

    protected override void Update()
    {
        // PERF: every frame with a key down; a handful of bindings, no allocation
        if (keys == null || !scene.input.anyKey)
            return;
        IReadOnlyList<KeyRegistry.Binding> bindings = keys.Bindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            KeyRegistry.Binding b = bindings[i];
            if (b.pressed == null)
                continue;
            for (int k = 0; k < b.keys.Count; k++)
                if (scene.input.GetKeyDown(b.keys[k]))
                {
                    b.pressed();
                    break;
                }
        }
    }
}
