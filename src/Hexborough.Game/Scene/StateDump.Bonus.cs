/*
 * Adds the "bonusIcons" array to the root of the state dump, with one entry for each tile whose
 * building has a live bonus icon at that moment.
 */
using System.Text.Json;
using Hexborough.Game.Economy;
using Hexborough.Game.World;

namespace Hexborough.Game.Scene;

// The bonus icons shown over the buildings: their tile, the building and the resource they pay.
public static partial class StateDump
{
    static partial void WriteBonus(GameScene game, Utf8JsonWriter w)
    {
        w.WriteStartArray("bonusIcons");
        foreach (TileController t in game.playerData.tileControllers)
        {
            BonusResourceController? bonus = t.buildingInst?.GetComponent<BonusResourceController>();
            // Both the resource entry and its instance must be there and the instance not
            // destroyed; a tile without a building yields null here and is skipped as well.
            if (bonus?.bonusTypeResource is not { } icon || bonus.bonusTypeResourceInst is not { destroyed: false })
                continue;
            w.WriteStartObject();
            w.WriteNumber("tile", t.idTile);
            w.WriteString("button", icon.button?.id ?? "");
            w.WriteString("building", t.nameBuilding);
            int n = icon.numTypeResource;
            // An index outside the sprite list, such as 4 with four sprites, gives an empty string
            // instead of an exception.
            w.WriteString("resource", n >= 0 && n < icon.spriteBonusTypeResource.Count ? icon.spriteBonusTypeResource[n] : "");
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
