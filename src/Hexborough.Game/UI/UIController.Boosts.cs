using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

// The two boosts bought with videos: the construction speed-up and the doubled production.
public sealed partial class UIController
{
    /// <summary>Pays a watched speed-up video: the n-th speed-up lasts 120 + 60 × n seconds.</summary>
    public void CollectRewardSpeedUpConstraction()
    {
        speedUpTimerDefault += 60f;
        speedUpTimer = speedUpTimerDefault;
        countRewardSpeedUpFinal += 1;
        buttonSpeedUp?.SetActive(false);
        icon2SpeedUp?.SetActive(false);
        textWrapSpeedUp?.SetActive(false);
        timerWrapSpeedUp?.SetActive(true);
        if (GameHelper.gameHelper != null)
            GameHelper.gameHelper.speedUpConstractionEnable = true;
        CloseAllMenu();
    }

    /// <summary>Pays a watched doubled-production video: the n-th lasts 30 + 30 × n seconds.</summary>
    public void CollectRewardResourcesMining()
    {
        countRewardResourcesMiningFinal += 0.5;
        resourcesMiningTimerDefault += 30f;
        resourcesMiningTimer = resourcesMiningTimerDefault;
        buttonResourcesMining?.SetActive(false);
        icon2ResourcesMining?.SetActive(false);
        textWrapResourcesMining?.SetActive(false);
        timerWrapResourcesMining?.SetActive(true);
        if (GameHelper.gameHelper != null)
            GameHelper.gameHelper.resourcesMiningEnable = true;
        CloseAllMenu();
    }

    /// <summary>Counts down the running boosts; an offered boost shakes its entry every 5 s.</summary>
    private void AdvanceBoostTimers(float dt)
    {
        GameHelper? helper = GameHelper.gameHelper;
        if (helper == null)
            return;
        if (helper.speedUpConstractionEnable)
        {
            speedUpTimer -= dt;
            PanelText.SetText(textTimerSpeedUp, PanelText.Countdown(speedUpTimer));
            if (speedUpTimer <= 0f)
            {
                helper.speedUpConstractionEnable = false;
                countSeeRVSpeedUpConstraction += 1;
                SetupTextTimeSpeedUp();
                buttonSpeedUp?.SetActive(true);
                icon2SpeedUp?.SetActive(true);
                textWrapSpeedUp?.SetActive(true);
                timerWrapSpeedUp?.SetActive(false);
            }
        }
        else
        {
            speedUpVibrationTimer += dt;
            if (speedUpVibrationTimer >= 5f)
            {
                speedUpVibrationTimer = 0f;
                Shake(speedUpPanel);
            }
        }

        if (helper.resourcesMiningEnable)
        {
            resourcesMiningTimer -= dt;
            PanelText.SetText(textTimerResourcesMining, PanelText.Countdown(resourcesMiningTimer));
            if (resourcesMiningTimer <= 0f)
            {
                helper.resourcesMiningEnable = false;
                SetupTextTimeResourcesMining();
                buttonResourcesMining?.SetActive(true);
                icon2ResourcesMining?.SetActive(true);
                textWrapResourcesMining?.SetActive(true);
                timerWrapResourcesMining?.SetActive(false);
            }
        }
        else
        {
            resourcesMiningVibrationTimer += dt;
            if (resourcesMiningVibrationTimer >= 5f)
            {
                resourcesMiningVibrationTimer = 0f;
                Shake(resourcesMiningPanel);
            }
        }
    }

    /// <summary>The offer text of the speed-up entry: the minutes of the next speed-up.</summary>
    private void SetupTextTimeSpeedUp() =>
        PanelText.SetText(textTimeSpeedUp, (countSeeRVSpeedUpConstraction + 2).ToString(GameCulture.current)
            + "\u00a0" + scene.localization.Get("Time/min"));

    private void SetupTextTimeResourcesMining() =>
        PanelText.SetText(textTimeResourcesMining, PanelText.General(countRewardResourcesMiningFinal) + "\u00a0" + scene.localization.Get("Time/min"));

    /// <summary>Shakes a HUD entry for a second (strength 5, vibrato 10), fading out, and puts it back.</summary>
    private void Shake(GameObject? entry)
    {
        RectTransform? rt = entry?.GetComponent<RectTransform>();
        if (rt == null || !entry!.activeInHierarchy || scene.tweens.IsTweening(rt))
            return;
        Vector2 home = rt.anchoredPosition;
        // a widget is placed by its anchored position, so the shake moves that rather than the transform
        scene.tweens.Number(0f, 1f, 1f, k =>
        {
            float fade = 1f - k;
            rt.anchoredPosition = home + new Vector2(MathF.Sin(k * 10f * MathF.Tau), MathF.Cos(k * 7f * MathF.Tau) * 0.5f) * 5f * fade;
        }, rt, entry).OnComplete(() => rt.anchoredPosition = home);
    }
}
