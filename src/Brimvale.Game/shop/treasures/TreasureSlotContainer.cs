/*
 * Draws one treasure slot from its record. Layout places the parts for all states together, and
 * Show turns on those that apply, building the icon and the countdown anew for a box. CheckReady
 * runs once at the start and again whenever the countdown reports a change, so a box turns ready
 * while it is on view. What the claim button does is set by PopupTreasures, not here.
 */
namespace Brimvale_Main.Scripts.GUI;

/// <summary>One treasure slot: locked, empty, or holding a box that counts down to its opening.</summary>
public class TreasureSlotContainer : SlotContainer
{
    public ButtonWithPrice claimButton = null!;
    public Label vipNeededText = null!;
    public Image lockImage = null!;
    public Button lockedButton = null!;

    private Node boxPlace = null!;

    public void onLockedButtonClick() => GameController.Instance.scene.OpenPopup<PopupVip>("PopupVip");

    /// <summary>Draws the slot's state. One that the server never sent is locked.</summary>
    public void Show(TreasureSlotRuntime? slot)
    {
        ActivateSlot(slot is { isEmpty: true, isLocked: false });
        lockedButton.Active = lockImage.Active = slot?.isLocked ?? true;
        claimButton.Active = slot?.Resource != null;
        // Removes the former icon and countdown, so repeated calls don't pile them up.
        boxPlace.SetChildren([]);
        if (slot?.Resource is not { } box)
        {
            return;
        }

        var icon = boxPlace.Add(new UI_ResourceIcon(190).Scaled(1.3f));
        icon.PopulateWithInfo(box, openInfoOnClick: false);
        icon.ShowBackground(false);
        icon.indicator.ProgressText.Active = false;

        var countdown = boxPlace.Add(TimerUI.Pill().On(Anchor.Bottom, 0, -8));
        // Added before the timer is put in, so that no change reported from then on is missed.
        countdown.onValueChangedDelegate.Add(CheckReady);
        countdown.PopulateWithInfo(slot.TimerToOpen);
        // Checked by hand as well, so that a box whose time is already over is ready without
        // waiting for a change.
        CheckReady();

        claimButton.buttonImage.Style = Theme.Button(Tone.Blue);
        // A slot without a CostForOpen counts as costing 0 gems.
        claimButton.PopulateWithInfo(Player.Gems, slot.CostForOpen?.effectiveValue ?? 0);

        void CheckReady()
        {
            // A missing timer compares as false, so such a box is not ready.
            var ready = Shine.Active = icon.bower.Active = countdown.Timer?.TimeRemain <= 0;
            if (ready)
            {
                claimButton.SetPriceToFree(false);
                // The icon starts at -4 and turns to 4 and back, so that the swing is even about
                // the upright.
                icon.Rotated(-4).RotateTo(4, 0.35f).Eased(Ease.InOutSine).Loop(yoyo: true);
            }
        }
    }

    /// <summary>
    /// The box's place comes last so that the box lies over the chest picture, the lock and the
    /// shine.
    /// </summary>
    protected override Node Layout() => Kit.Column(34,
        new Box(Theme.Well,
            Kit.Tappable(onButtonClick, Kit.Icon("chest", 150).Faded(0.22f)).As(out Button),
            Kit.Tappable(onLockedButtonClick, Kit.Column(12,
                Kit.Icon("lock", 130).As(out lockImage),
                Kit.Plate().TextAs(out vipNeededText)).Centered()).As(out lockedButton),
            Shine = Icons.Highlight().Holding(Kit.Rays(400), new ParticleEmitter(Particles.Sparkle with { Rate = 5 }).Fill()),
            boxPlace = Kit.Stack()).Height(320),
        Kit.Stack(new ButtonWithPrice().MinSize(320, Theme.TapSize).As(out claimButton)).Height(Theme.TapSize));
}
