using Brimvale_Main.Scripts.GUI;

namespace Brimvale.Testing;

/// <summary>Steps in the barracks.</summary>
public static class BarracksSteps
{
    /// <summary>Walks from the city into the barracks, and on to a tab if one is named.</summary>
    public static Driver EnterBarracks(this Driver game, string? tab = null)
    {
        game.Visit("Barracks").Reaches("BarracksScene");
        return tab == null ? game : game.Tap(tab, game.Find<BarracksScene>().TabsBar.TabGridPanel);
    }

    /// <summary>Scrolls to the first card of a type within a list, and taps it.</summary>
    public static Driver TapCard(this Driver game, int typeId, Node list)
    {
        var view = game.Find<CardFull_UI>(view => view.card.CardTypeId == typeId && view.IsWithin(list));
        return game.ScrollTo(view).Tap(view);
    }

    /// <summary>Chooses an empty slot of the army editor and fills it from the reserve.</summary>
    public static Driver Enlist(this Driver game, int typeId, int slot)
    {
        var editor = game.Find<EditArmy>(editor => !editor.PreviewMode);
        return game.Tap(editor.squadSlots[slot].Button).TapCard(typeId, editor.CardsScrollView!);
    }

    /// <summary>Scrolls to a shard's row and taps it.</summary>
    public static Driver TapShard(this Driver game, string key)
    {
        var row = game.Find<UI_ResourceIcon>(row => row.resource?.type == key && row.FindAbove<ShardList>() != null);
        return game.ScrollTo(row).Tap(row);
    }

    /// <summary>Walks from the city into the guild, and on to its list of pet shards.</summary>
    public static Driver VisitPets(this Driver game) => game.Visit("Guild").Reaches("GuildScene").Tap(game.Find<GuildScene>().defenders);

    /// <summary>Moves one copy from the open stash to the reserve.</summary>
    public static Driver MoveToReserve(this Driver game, int typeId) =>
        game.Tap<RewardIconUI>(icon => icon.resource.cardType?.CardTypeId == typeId).Tap("To the reserve").Tap("Move It");
}
