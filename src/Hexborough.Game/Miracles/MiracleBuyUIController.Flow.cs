using System.Collections;
using Hexborough.Game.Ads;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;

namespace Hexborough.Game.Miracles;

public sealed partial class MiracleBuyUIController
{
    /// <summary>Shows the place for the miracle: selects it as if touched, which opens the miracle entry.</summary>
    public void ButtonMiracle()
    {
        LevelController? level = uIController?.levelController;
        if (level == null)
            return;
        if (miracleTile != null)
        {
            level.CentreOn(miracleTile);
            return;
        }
        if (tileControllerPlaceForMiracle == null)
        {
            level.CloseTouchingTile();
            return;
        }
        level.tileController = tileControllerPlaceForMiracle;
        level.CloseTouchingTile();
        level.isTouchingTile();
    }

    /// <summary>Buys the miracle on the place: pays, replaces the place with the miracle's construction.</summary>
    public void ButtonInnerMiracle()
    {
        PlayerData? player = PlayerData.playerData;
        TileController? tile = uIController?.tileController;
        // the entry is shown only for the place; a script that never selected it still means the place
        if (tile == null || tile.nameBuilding != NamePlaceForMiracle)
            tile = tileControllerPlaceForMiracle;
        if (player == null || tile == null || buildingData == null)
            return;
        List<TypeResource> types = buildingData.priceTypeResource;
        for (int i = 0; i < types.Count && i < priceFinal.Count; i++)
            PanelText.Take(player, types[i], priceFinal[i]);
        tile.DestroyBuilding();
        lowestTC = null;
        tileControllerPlaceForMiracle = null;
        placeForMiracleController = null;
        StartConstruction(player, tile, NameMiracle);
        uIController?.CloseAllMenu();
        uIController?.RefreshTextUI();
        ConstractionMiracle(tile);
    }

    /// <summary>Puts a building of the current era on the tile, saves it and starts its construction.</summary>
    private void StartConstruction(PlayerData player, TileController tile, string nameBuilding)
    {
        tile.isBuilding = true;
        tile.numberEra = player.numberEra;
        tile.nameBuilding = nameBuilding;
        player.AddBuildingTile(tile.idTile, tile.numberEra, tile.nameBuilding);
        player.AddConstractionTile(tile.idTile);
        tile.ConstructionBuilding();
    }

    /// <summary>A miracle's construction has started (bought, or restored from the save).</summary>
    public void ConstractionMiracle(TileController? tile = null)
    {
        constractionMiracle = true;
        // no more pulsing "show the place": the panel tells of the construction and its time instead
        NotReadyMiracle();
        ShowTimer(tile);
        buttonMiracleInfo?.SetActive(false);
        if (buttonInnerMiracle2 != null)
            buttonInnerMiracle2.interactable = false;
        if (imageButtonInnerMiracle != null)
            imageButtonInnerMiracle.color = colorDisable;
        ClosePopupMiracle();
    }

    /// <summary>A miracle's construction has completed (the era has already advanced), or the debug era step ran.</summary>
    public void MiracleComplite()
    {
        StartCoroutine(ButtonInnerMiracleCor());
        PlayerData? player = PlayerData.playerData;
        float people = uIController?.resourcesController?.people ?? 0f;
        ageCompleteReports++;
        AnalyticsEvents.Send(scene.analytics, AnalyticsEvents.AgeComplete, AnalyticsEvents.AgeReached(era,
            people, player?.money ?? 0d, player?.food ?? 0d, player?.wood ?? 0d, player?.stone ?? 0d));
        // the last miracle ends the run: the closing panel shows it
        if (player != null && player.numberEra >= SaveRules.LastEra)
            endPanel?.Show();
    }

    /// <summary>The closing panel, shown when the last miracle completes.</summary>
    public UI.EndPanelController? endPanel;

    /// <summary>After a miracle: the capital in the new era's style, the next miracle and its place.</summary>
    public IEnumerator ButtonInnerMiracleCor()
    {
        yield return new WaitForSeconds(0.25f);
        NotReadyMiracle();
        constractionMiracle = false;
        ShowTimer(null);
        if (era < LastEra)
            RebuildCapital();
        uIController?.SetupMiracleSettings();
        yield return new WaitForSeconds(0.2f);
        if (era < LastEra)
            SetupPlaceForMiracle();
    }

    private void RebuildCapital()
    {
        PlayerData? player = PlayerData.playerData;
        LevelController? level = uIController?.levelController ?? player?.levelController;
        TileController? capital = level?.tileControllerCapital;
        if (player == null || level == null || capital == null)
            return;
        capital.DestroyBuilding();
        StartConstruction(player, capital, NameCapital);
        capitalRebuilds++;
        if (level.saluteCapital != null)
        {
            GameObject salute = Instantiate(level.saluteCapital, capital.transform.position, capital.transform.rotation);
            Destroy(salute, 3f);
        }
        ChangeCoefficientPriceBuilding?.Invoke();
    }

    /// <summary>Sets up the place 0.2 s after the era's miracle was selected (once the tutorial is past stage 4).</summary>
    public IEnumerator SetupPlaceForMiracleCor()
    {
        yield return new WaitForSeconds(0.2f);
        int stage = tutorialController?.stageTutorial ?? 0;
        if (stage > 4 && !constractionMiracle && era < LastEra)
            SetupPlaceForMiracle();
    }
}
