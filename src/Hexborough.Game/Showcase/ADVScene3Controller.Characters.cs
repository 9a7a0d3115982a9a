/*
 * Runs the lumberjacks' part of the showcase as a single coroutine, which Start launches beside
 * the camera and construction timelines without waiting for either. CharactersTimeline switches
 * animator flags and props and starts tweens through the helpers below, then waits for roughly as
 * long as the movement lasts. It reports progress in charactersStep and ends by setting
 * charactersFinished, one of the three flags behind finished. Unassigned characters, points or
 * props are skipped while the waits still run, so the timing holds.
 */
using System.Collections;
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;
using Hexborough.Platform.Tweening;

namespace Hexborough.Game.Showcase;

// The two lumberjacks: greet, run to their trees, fell them, pick up the wood and carry it off.
public sealed partial class ADVScene3Controller
{
    /// <summary>
    /// Steps 4 and 13 wait a literal 0.1 s for this turn, so a longer value would let the run begin
    /// before the turn ends.
    /// </summary>
    private const float LookSeconds = 0.1f;
    /// <summary>
    /// Step 5 waits a literal 2 s for the run; keep both equal or the axes come out before the men
    /// arrive.
    /// </summary>
    private const float RunSeconds = 2f;

    private IEnumerator CharactersTimeline()
    {
        charactersStep = 1;
        yield return new WaitForSeconds(1f);

        charactersStep = 2;
        animatorCharacter1?.SetBool(CharacterAnimator.Hello1, true);
        yield return new WaitForSeconds(1f);

        charactersStep = 3;
        animatorCharacter2?.SetBool(CharacterAnimator.Hello2, true);
        yield return new WaitForSeconds(1f);

        charactersStep = 4;
        // Both greetings end together here, although the second began a second after the first.
        animatorCharacter1?.SetBool(CharacterAnimator.Hello1, false);
        animatorCharacter2?.SetBool(CharacterAnimator.Hello2, false);
        LookAt(transformCharacter1, transformPos1);
        LookAt(transformCharacter2, transformPos2);
        yield return new WaitForSeconds(0.1f);

        charactersStep = 5;
        SetBoth(CharacterAnimator.Run, true);
        RunTo(transformCharacter1, transformPos1);
        RunTo(transformCharacter2, transformPos2);
        yield return new WaitForSeconds(2f);

        charactersStep = 6;
        axe1?.SetActive(true);
        axe2?.SetActive(true);
        Turn(transformCharacter1, new Vector3(0f, -40f, 0f), 0.1f);
        Turn(transformCharacter2, new Vector3(0f, 70f, 0f), 0.1f);
        yield return new WaitForSeconds(0.1f);

        charactersStep = 7;
        // Run is cleared before Lumber is set, in the same resume, so the two flags are not left
        // on together.
        SetBoth(CharacterAnimator.Run, false);
        SetBoth(CharacterAnimator.Lumber, true);
        yield return new WaitForSeconds(0.5f);

        charactersStep = 8;
        ShakeTrees();
        yield return new WaitForSeconds(0.5f);

        charactersStep = 9;
        ShakeTrees();
        yield return new WaitForSeconds(0.5f);

        // By the waits, the trees fall about 6.7 s in. The fall takes 0.2 s of the following 0.5
        // s, so the trees lie still before the first wood appears.
        charactersStep = 10;
        axe1?.SetActive(false);
        axe2?.SetActive(false);
        dust1?.SetActive(true);
        dust2?.SetActive(true);
        SetBoth(CharacterAnimator.Lumber, false);
        Turn(transformTree1, new Vector3(0f, 40f, 70f), 0.2f);
        Turn(transformTree2, new Vector3(0f, 0f, -85f), 0.2f);
        SetBoth(CharacterAnimator.Collect, true);
        yield return new WaitForSeconds(0.5f);

        charactersStep = 11;
        ShowShaken(spineWood1_1);
        ShowShaken(spineWood2_1);
        resourceParticle1?.SetActive(true);
        resourceParticle2?.SetActive(true);
        yield return new WaitForSeconds(0.5f);

        charactersStep = 12;
        ShowShaken(spineWood1_2);
        ShowShaken(spineWood2_2);
        yield return new WaitForSeconds(0.25f);

        charactersStep = 13;
        SetBoth(CharacterAnimator.Collect, false);
        LookAt(transformCharacter1, transformPos3);
        LookAt(transformCharacter2, transformPos4);
        yield return new WaitForSeconds(0.1f);

        charactersStep = 14;
        SetBoth(CharacterAnimator.Run, true);
        RunTo(transformCharacter1, transformPos3);
        RunTo(transformCharacter2, transformPos4);
        // Set as the last run starts, about 8.05 s in, so the men are still moving for another 2 s
        // after this turns true.
        charactersFinished = true;
    }

    private void SetBoth(string flag, bool value)
    {
        animatorCharacter1?.SetBool(flag, value);
        animatorCharacter2?.SetBool(flag, value);
    }

    private void LookAt(Transform? character, Transform? point)
    {
        if (character != null && point != null)
            scene.tweens.LookAt(character, point.position, LookSeconds).SetEase(Ease.Linear);
    }

    private void RunTo(Transform? character, Transform? point)
    {
        // Duration is fixed whatever the distance, so both men arrive together and the one with
        // the longer way runs faster. The point's position is read once; moving the point later
        // doesn't change the run.
        if (character != null && point != null)
            scene.tweens.Move(character, point.position, RunSeconds).SetEase(Ease.Linear);
    }

    private void Turn(Transform? target, Vector3 euler, float seconds)
    {
        if (target != null)
            scene.tweens.Rotate(target, euler, seconds).SetEase(Ease.Linear);
    }

    private void ShakeTrees()
    {
        // A shake lasts 0.1 s and the calls come 0.5 s apart, so one is over before the next blow
        // or the fall.
        if (transformTree1 != null)
            scene.tweens.ShakePosition(transformTree1, 0.1f, 0.1f, 10);
        if (transformTree2 != null)
            scene.tweens.ShakePosition(transformTree2, 0.1f, 0.1f, 10);
    }

    private void ShowShaken(GameObject? wood)
    {
        if (wood == null)
            return;
        // The wood is made visible first so that the shake is seen from its start.
        wood.SetActive(true);
        scene.tweens.ShakeScale(wood.transform, 0.25f, 0.5f, 10);
    }
}
