using Vantrel.GUI;

// The second chain, which puts a hero into the army, and the ways into and out of the barracks, which the third shares.
public sealed partial class TutorPlayer
{
    public void StartTutorStash(ResourceRuntime? card)
    {
        Report("Tutor_Stash_started");
        LeadIntoBarracks(() => Report("Tutor_Stash_CityLoaded"), (barracks, arrow) =>
        {
            Report("Tutor_Stash_BarracksLoaded");
            ShowPage(barracks, barracks.armyContent);
            InArmyPart(barracks.armyContent, barracks.TabsBar, arrow);
        });
    }

    public void InArmyPart(ArmyManager armyManager, TabController tabs, TutorArrow arrow)
    {
        var (editor, barracks) = (armyManager.editArmy, armyManager.scene!);
        armyManager.playerArmiesSwitchBar.Active = false;
        editor.PopulateWithInfo(Player.instance.defaultArmy, onlyPreview: false);

        // A filled slot has no button to tap.
        if (editor.squadSlots.Values.FirstOrDefault(slot => slot.isEmpty) is not { } free)
        {
            LeadHome(barracks, arrow);
            return;
        }

        SwitchOfButtons();
        arrow.PointAt(free.Button, TutorArrow.Side.Top);
        SetButtonNewAction(free.Button, _ =>
        {
            if (GetArmyCardIcon(editor.CardsScrollView!) is not { } hero)
            {
                LeadHome(barracks, arrow);
                return;
            }

            arrow.PointAt(hero.button, TutorArrow.Side.Top);
            hero.button.Clicked.Add(() => LeadHome(barracks, arrow));
        }, needClearListenersFirst: false);
    }

    /// <summary>The first card under a node, which is left as the only one that can be tapped.</summary>
    public CardFull_UI? GetArmyCardIcon(Node parent)
    {
        var cards = parent.FindAll<CardFull_UI>();
        cards.ForEach(card => card.button.Interactable = card == cards[0]);
        return cards.FirstOrDefault();
    }

    private static void ShowPage(BarracksScene barracks, Node page)
    {
        barracks.TabsBar.SetActive(barracks.TabsBar.GetTabComponentFromContent(page, needPreload: true)!);
        barracks.TabsBar.Active = true;
    }

    private void LeadIntoBarracks(Action? tapped, Action<BarracksScene, TutorArrow> inside) => Load<CityScene>("City", city =>
    {
        SwitchOfButtons();
        NewArrow(TutorArrow.Side.Top, city.Barracks);
        SetButtonNewAction(city.Barracks, _ =>
        {
            tapped?.Invoke();
            Load<BarracksScene>("BarracksScene", barracks =>
            {
                barracks.tutorMode = true;
                barracks.StartRoutine(Guide(barracks, inside));
            });
        }, needClearListenersFirst: true);
    });

    private Routine Guide(BarracksScene barracks, Action<BarracksScene, TutorArrow> inside)
    {
        // The pages fill themselves as they are enabled, which is after the scene has registered.
        yield return Wait.Frame;
        var arrow = barracks.panelCanvasGroup.Add(ArrowPrefab());
        inside(barracks, arrow);

        // A late answer may rebuild a list, and so take away the arrow together with the only button that led on.
        yield return Wait.Until(() => arrow.IsDestroyed);
        LeadHome(barracks, ArrowPrefab());
    }

    private void LeadHome(BarracksScene barracks, TutorArrow arrow) => LeadTo(barracks.HomeButton, arrow, TutorArrow.Side.Left, next: null);
}
