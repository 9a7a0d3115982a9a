using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Tweening;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Tutorial;

// The common steps of the stages: blocking, pointers, popups, pulses and the miracle canvas.
public sealed partial class TutorialController
{
    private static void Block(List<GameObject> objects)
    {
        foreach (GameObject go in objects)
            go.tag = GameTags.TutorialBlockObject;
    }

    private static void Release(List<GameObject> objects)
    {
        // The tag is reset to Untagged rather than to what it was before Block, so an object with
        // a tag of its own would lose it.
        foreach (GameObject go in objects)
            go.tag = Tags.Untagged;
    }

    /// <summary>
    /// Overwrites the tag of every tile, so tiles that should stay usable must be released after
    /// this call, not before.
    /// </summary>
    private static void BlockAllTiles()
    {
        PlayerData? p = PlayerData.playerData;
        if (p == null)
            return;
        foreach (TileController t in p.tileControllers)
            t.gameObject.tag = GameTags.TutorialBlockObject;
    }

    private static void ReleaseAllTiles()
    {
        PlayerData? p = PlayerData.playerData;
        if (p == null)
            return;
        foreach (TileController t in p.tileControllers)
            t.gameObject.tag = Tags.Untagged;
    }

    /// <summary>A pointer on an anchor's tile, its arrow bobbing down onto it; the camera brings the tile into view unless told not to.</summary>
    private GameObject? PlacePointer(Transform? anchor, bool glide = true)
    {
        if (anchor == null || templatePointerTutorial == null)
            return null;
        GameObject pointer = Instantiate(templatePointerTutorial, anchor.position, anchor.rotation);
        // The yoyo loop takes 0.5 seconds each way and runs until RemovePointer kills it. It moves
        // the arrow, not the root, which leaves the root free for the shake of a blocked tap.
        if (pointer.transform.Find(PointerArrowName) is { } arrow)
            scene.tweens.LocalMove(arrow, new Vector3(0f, pointerBobHeight, 0f), 0.5f).SetLoops(-1, LoopType.Yoyo);
        if (glide)
            levelController?.CentreOn(anchor.position);
        return pointer;
    }

    private void RemovePointer(ref GameObject? pointer)
    {
        if (pointer == null)
            return;
        // Two tweens may be running: a shake on the root and the bob on the arrow. Both are killed
        // while their transforms still exist, before the pointer is destroyed.
        scene.tweens.Kill(pointer.transform);
        if (pointer.transform.Find(PointerArrowName) is { } arrow)
            scene.tweens.Kill(arrow);
        Destroy(pointer);
        // Clearing the caller's variable makes a second removal harmless and lets TapBlocked skip
        // the pointer.
        pointer = null;
    }

    private void SetSinglePointer(Transform? anchor)
    {
        // The old pointer goes first, even if no new one can be placed, so a null anchor simply
        // removes it.
        RemovePointer(ref pointerTutorialInst);
        pointerTutorialInst = PlacePointer(anchor);
    }

    private void AddListPointer(Transform? anchor)
    {
        GameObject? pointer = PlacePointer(anchor);
        if (pointer != null)
            pointerTutorialListInsts.Add(pointer);
    }

    private void RemoveListPointers()
    {
        for (int i = 0; i < pointerTutorialListInsts.Count; i++)
        {
            // A list element cannot be passed by ref, so a local copy is used; only the copy is
            // set to null, and Clear then drops the old references.
            GameObject? pointer = pointerTutorialListInsts[i];
            RemovePointer(ref pointer);
        }
        pointerTutorialListInsts.Clear();
    }

    private void PlaceWorldPopup(Transform? anchor, string term)
    {
        // At most one world popup is held at a time; with a null anchor the old one is gone and
        // none replaces it.
        DestroyWorldPopup();
        if (anchor == null || templateTutorialWorldPopup == null)
            return;
        tutorialWorldPopupInst = Instantiate(templateTutorialWorldPopup, anchor.position, anchor.rotation);
        if (tutorialWorldPopupInst.GetComponent<TutorialWorldPopup>()?.textTutorialWorldPopup is { } text)
            SetTerm(text, term);
    }

    private void DestroyWorldPopup()
    {
        if (tutorialWorldPopupInst == null)
            return;
        Destroy(tutorialWorldPopupInst);
        tutorialWorldPopupInst = null;
    }

    /// <summary>The screen popup's text and picture; its visibility is left as it is.</summary>
    private void SetPopup(string term, string picture, params string[] arguments)
    {
        if (textTutorial != null)
            SetTerm(textTutorial, term, arguments);
        if (imagePopup != null)
            imagePopup.sprite = picture;
    }

    /// <summary>A translated text that follows language changes.</summary>
    private void SetTerm(Text text, string term, params string[] arguments)
    {
        // The component is reused if present, so repeated calls do not pile up more of them. Term
        // and arguments are both replaced before Refresh; a call without arguments clears those of
        // the previous term.
        LocalizedText localized = text.GetComponent<LocalizedText>() ?? text.gameObject.AddComponent<LocalizedText>();
        localized.term = term;
        localized.arguments = arguments;
        localized.Refresh();
    }

    private void Pulse(Transform t, float factor)
    {
        // Kills any tween already on this transform, so two loops never fight over its scale.
        scene.tweens.Kill(t);
        scene.tweens.Scale(t, factor, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    private void StopPulse(Transform t)
    {
        scene.tweens.Kill(t);
        // The loop can be cut off at any size, so the scale is set back to 1; this suits only
        // objects whose normal scale is 1.
        t.localScale = Vector3.One;
    }

    private void HideStudyButton() => studyButton?.SetActive(false);

    private void DestroyButtonInteractable(bool on)
    {
        if (buttonDestroy != null)
            buttonDestroy.interactable = on;
    }

    /// <summary>Draws the miracle menu's canvas above the fade (on) or at its own order again (off).</summary>
    private void SortingOverrideMiracle(bool on)
    {
        // Repeated calls must stop here: a second "on" would save the raised order as the canvas's
        // own. With an own order of 3 and an override of 20, on stores 3 and sets 20, another on
        // does nothing, and off restores 3.
        if (canvasMiracle == null || on == miracleCanvasRaised)
            return;
        if (on)
            miracleCanvasOrder = canvasMiracle.sortingOrder;
        canvasMiracle.sortingOrder = on ? sortingOverrideOrder : miracleCanvasOrder;
        miracleCanvasRaised = on;
    }

    /// <summary>Marks the miracle's entry as what the overlay card speaks of: lit above the fade, with a gold edge.</summary>
    public void MarkMiracle(bool on)
    {
        if (miracleMark != null)
            miracleMark.enabled = on;
    }

    private static void Lock(ScrollRect? scroll, bool locked)
    {
        if (scroll != null)
            scroll.enabled = !locked;
    }

    /// <summary>The tile's own transform stands as the anchor of a pointer on it.</summary>
    private static Transform? AnchorOf(TileController? tile) => tile?.transform;

    /// <summary>How many tiles carry a building of that name (any era).</summary>
    private static int CountTiles(string nameBuilding)
    {
        PlayerData? p = PlayerData.playerData;
        // Without player data the answer is 0, which a caller cannot tell from having no such
        // building.
        if (p == null)
            return 0;
        int n = 0;
        foreach (TileController t in p.tileControllers)
            if (t.nameBuilding == nameBuilding)
                n++;
        return n;
    }
}
