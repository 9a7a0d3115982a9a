using System.Collections;
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;
using Hexborough.Platform.Tweening;

namespace Hexborough.Game.Showcase;

// The town appears slot by slot, then the rocket climbs, the fireworks go off and the text grows in.
public sealed partial class ADVScene3Controller
{
    private IEnumerator ConstructionTimeline()
    {
        yield return new WaitForSeconds(1f);
        // slot k is revealed after its own wait, so every slot — the first too — appears
        for (int k = 0; k < SlotCount; k++)
        {
            yield return new WaitForSeconds(timeConstractionWait[k]);
            RevealSlot(k);
        }
        yield return new WaitForSeconds(0.5f);

        if (transformRocket != null)
        {
            Vector3 p = transformRocket.localPosition;
            scene.tweens.LocalMove(transformRocket, new Vector3(p.X, RocketHeight, p.Z), speedRocket).SetEase(Ease.Linear);
        }
        // the fireworks go off while the rocket still climbs
        yield return new WaitForSeconds(1f);

        firewroks?.SetActive(true);
        if (textWrap != null)
            scene.tweens.Scale(textWrap.transform, Vector3.One, 0.5f);
        constructionFinished = true;
    }

    private void RevealSlot(int k)
    {
        resourceForBuilding[k]?.SetActive(false);
        Reveal(transformBuilding[k], building[k]);
        if (building_2[k] != null)
        {
            Reveal(transformBuilding_2[k], building_2[k]);
            resourceForBuilding_2[k]?.SetActive(false);
        }
        slotsRevealed = k + 1;
    }

    private void Reveal(Transform? at, GameObject? target)
    {
        if (at != null && templateParticleConstraction != null)
            particleConstractionInst = Instantiate(templateParticleConstraction, at.position, at.rotation);
        ShowcaseSteps.ShowPunched(scene, target);
    }
}
