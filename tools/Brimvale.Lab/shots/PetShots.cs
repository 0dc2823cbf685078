/*
 * Pictures the pet shards and one pet popup in its several states, by tapping shards that are at
 * different stages.
 */
namespace Brimvale.Lab;

internal static class PetShots
{
    [Shots("DefenderShards", "PopupPetInfo")]
    public static void Pets(Studio studio)
    {
        using var game = studio.Start().VisitPets();
        studio.Take(game, "DefenderShards");
        studio.Take(game.TapShard("shard_korp"), "PopupPetInfo-create");
        // Creating the pet is what makes Upgrade available to the next tap.
        studio.Take(game.Tap("Create"), "PopupPetInfo");
        studio.Take(game.Tap("Upgrade"), "PopupPetInfo-upgrade");
        studio.Take(game.Tap("Close").TapShard("shard_frostfang"), "PopupPetInfo-evolution");
        studio.Take(game.Tap("Close").TapShard("shard_cinder"), "PopupPetInfo-lacking");
    }
}
