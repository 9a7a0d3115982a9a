using Hexborough.Game.State;
using Hexborough.Game.World;

namespace Hexborough.Game.Ads;

// The treasure chest: a random wait, a chest on a random plain visible tile, and its removal.
public sealed partial class ADManager
{
    /// <summary>Draws a new wait before the next chest, between the two bounds.</summary>
    public void SetupRandomTimeToChest() => randomTimeToChest = scene.random.Range(minTimeToChest, maxTimeToChest);

    private void AdvanceChest(float dt)
    {
        if (!stopExtractionChest)
        {
            currentTimeToChest += dt;
            if (randomTimeToChest < currentTimeToChest)
            {
                currentTimeToChest = 0f;
                stopExtractionChest = true;
                InstChest();
            }
        }
        if (chestCreated)
        {
            // the time to removal only runs while the chest panel is closed
            if (uIController == null || !uIController.rewardPanelChestOpen)
                timeToChestDelete += dt;
            if (timeToChestDelete > maxTimeToChestDelete)
                ResetChest();
        }
    }

    /// <summary>
    /// Puts the chest on a random tile without terrain resource or building that is visible and not
    /// selected (bought or not). With no such tile there is no chest and the wait starts again.
    /// </summary>
    public void InstChest()
    {
        tileControllersForChest.Clear();
        TileController[] tiles = PlayerData.playerData?.tileControllers ?? Array.Empty<TileController>();
        foreach (TileController t in tiles)
            if (t.tileResource == TileResource.Default && t.inVisibility && !t.isBuilding && !t.isTouching)
                tileControllersForChest.Add(t);
        if (tileControllersForChest.Count == 0 || templateChestADS == null)
        {
            ResetChest();
            return;
        }
        TileController tile = tileControllersForChest[scene.random.Range(0, tileControllersForChest.Count)];
        tileControllerForChest = tile;
        chestADSInst = Instantiate(templateChestADS, tile.transform.position, tile.transform.rotation);
        ChestADS? chest = chestADSInst.GetComponentInChildren<ChestADS>(includeInactive: true);
        if (chest != null)
            chest.aDManager = this;
        tile.canvasTile?.SetActive(false);
        tile.isChest = true;
        chestCreated = true;
    }

    /// <summary>Takes the chest away (opened, declined or left too long) and starts a new wait.</summary>
    public void ResetChest()
    {
        if (tileControllerForChest != null)
        {
            tileControllerForChest.canvasTile?.SetActive(true);
            tileControllerForChest.isChest = false;
            tileControllerForChest = null;
        }
        tileControllersForChest.Clear();
        if (chestADSInst != null)
            Destroy(chestADSInst);
        chestADSInst = null;
        SetupRandomTimeToChest();
        stopExtractionChest = false;
        chestCreated = false;
        timeToChestDelete = 0f;
    }
}
