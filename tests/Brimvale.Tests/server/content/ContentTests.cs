using Brimvale.PracticeServer;

namespace Brimvale.Tests;

/// <summary>The content loader, and the content as the client receives it.</summary>
public sealed class ContentTests
{
    private static readonly GameContent Content = GameContent.Shared;

    [Theory]
    [InlineData("kits.json", "\"Card:4\"", "\"Card:444\"", "kits.json: veteran.goods: unknown card 444")]
    [InlineData("teams.json", "[1, 2, 3]", "[1, 2, 77]", "teams.json: all[0].cards[2]: unknown card 77")]
    [InlineData("card-rules.json", "dust_wild", "dust_mild", "card-rules.json: fractions.Wild.dust: unknown item \"dust_mild\"")]
    [InlineData("faces.json", "\"RU\": \"Сиф\", ", "", "faces.json: speakers[0].name: no text in RU")]
    [InlineData("cards.json", "\"Frost\"", "\"Frots\"", "cards.json: sigrun: unknown fraction \"Frots\"")]
    [InlineData("cards.json", "\"id\": 2,", "\"id\": 2, \"atack\": 1,", "cards.json: cards[1].atack: ")]
    [InlineData("cards.json", "\"STUN\"", "\"REVIVAL\"", "cards.json: grotti: effect REVIVAL is not in effects.json")]
    [InlineData("items.json", "[150, 300]", "[300, 150]", "box.always: \"Money\" needs an amount above 0, the lower first")]
    [InlineData("promos.json", "9002", "9001", "promos.json: byTag.id: \"9001\" is used twice")]
    [InlineData("regions.json", "\"back\": \"troll_glade\"", "\"back\": \"forest\"", "regions.json: locations.back: \"forest\" is used twice")]
    [InlineData("regions.json", "\"finds\": [21, 1]", "\"finds\": [21, 31]", "regions.json: locations.103: its finds must be heroes")]
    [InlineData("computer-players.json", "\"Hrolf\", \"avatar\": \"avatar_ketil\"", "\"Hrolf\", \"avatar\": \"avatar_jarl\"", "guilds.json: Ravens of the Fjord.faces: ")]
    [InlineData("computer-players.json", "\"Snorri\", \"avatar\": \"avatar_bjarki\"", "\"Snorri\", \"avatar\": \"avatar_raider\"", "Snorri.avatar: is the face")]
    public void A_fault_is_reported_with_its_file_and_key(string file, string sound, string spoilt, string report) =>
        Assert.Contains(report, FaultsOf((file, sound, spoilt)));

    [Fact]
    public void A_face_worn_by_more_than_two_of_ten_players_next_in_level_is_reported() => Assert.Contains(
        "all.avatar: avatar_maiden shows more than 2 times among 10 players",
        FaultsOf(
            ("computer-players.json", "avatar_brokk", "avatar_maiden"),
            ("computer-players.json", "\"Dagny\", \"avatar\": \"avatar_witch\"", "\"Dagny\", \"avatar\": \"avatar_maiden\"")));

    [Fact]
    public void The_files_are_checked_side_by_side_but_their_faults_are_told_in_the_files_order()
    {
        var faults = FaultsOf(
            ("teams.json", "[1, 2, 3]", "[1, 2, 77]"),
            ("kits.json", "\"Card:4\"", "\"Card:444\""),
            ("card-rules.json", "dust_wild", "dust_mild"),
            ("faces.json", "\"RU\": \"Сиф\", ", ""));

        string[] told = ["card-rules.json: fractions.Wild.dust", "faces.json: speakers[0].name", "kits.json: veteran.goods", "teams.json: all[0].cards[2]"];
        var at = told.Select(fault => faults.IndexOf(fault, StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(-1, at);
        Assert.Equal(at.Order(), at);
        Assert.Equal(GameContent.Shared.Pictures, GameContent.Load(GameContent.ShippedFolder).Pictures);
    }

    // The report of the shipped content with some texts of its files replaced.
    private static string FaultsOf(params (string File, string Sound, string Spoilt)[] spoils)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            foreach (var path in Directory.GetFiles(GameContent.ShippedFolder))
            {
                var (name, text) = (Path.GetFileName(path), File.ReadAllText(path));
                foreach (var spoil in spoils.Where(spoil => spoil.File == name))
                {
                    text = text.Replace(spoil.Sound, spoil.Spoilt);
                }

                File.WriteAllText(Path.Combine(folder.FullName, name), text);
            }

            return Assert.Throws<ContentException>(() => GameContent.Load(folder.FullName)).Message;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Cards_grow_exactly_as_the_experience_table_previews_it()
    {
        var table = WireJson.Read<ExpToLevel>(WireJson.Write(StaticTables.ExpLevels(Content)));
        foreach (var card in Content.Cards.All)
        {
            var attack = card.Attack;
            for (var level = 1; level <= card.MaxLevelAt(card.Tiers); level++)
            {
                var row = table!.rarity[$"{card.Rarity}"][$"{level}"];
                Assert.Equal((attack, row.expToLevel), (card.AttackAt(level), card.ExpToLevel(level)));
                attack = (int)MathF.Floor(row.modAttack * attack);
            }
        }
    }

    [Fact]
    public void An_ability_is_described_with_the_numbers_of_its_tier()
    {
        var tiers = StaticTables.CardTypes(Content)._cardTypes.Single(card => card.GraphicPartName == "skulk").Evolutions!;

        Assert.Equal("Weakest enemy: damage of 70% of the caster's attack, no healing for 2 turns.", tiers[0].Ability!.Description["EN"]);
        Assert.Equal("Слабейший враг: урон в 98% от атаки, без лечения на 2 хода.", tiers[2].Ability!.Description["RU"]);
    }

    [Fact]
    public void A_box_gives_what_it_shows_and_as_many_chances_as_it_promises()
    {
        var box = Content.Items["box_iron"].Box!;
        var shown = StaticTables.ItemTypes(Content).Single(item => item.Type == "box_iron").BoxProperty!;
        var ranges = shown.PlainRewards.Concat(shown.PossibleRewards).ToDictionary(reward => reward.Type, reward => reward.Amount);
        var random = new Random(1);
        for (var opening = 0; opening < 50; opening++)
        {
            var given = box.Open(random);
            Assert.Equal(shown.PlainRewards.Count + box.Picks, given.Count);
            Assert.All(given, good => Assert.InRange(good.Count, ranges[good.Item].minValue, ranges[good.Item].maxValue));
        }
    }

    [Fact]
    public void Every_kit_can_afford_to_send_its_armies_into_battle_with_any_starter()
    {
        foreach (var starter in Content.Kits.Starters)
        {
            foreach (var kit in new[] { Content.Kits.Newcomer.For(starter), Content.Kits.Veteran.For(starter) })
            {
                Assert.Single(kit.Reserve, card => card.Card == starter);
                Assert.Single(kit.Armies[0], starter);
                var costs = kit.Armies.Select(army => army.Sum(id => Content.Cards[id].Mana));
                Assert.All(costs, cost => Assert.InRange(cost, 1, Content.Progression.MaxMana(kit.Level) / 3));
            }
        }
    }
}
