// The animations of the steps. Each runs on past the wait that follows it.
public sealed partial class BattleScene
{
    /// <summary>Canvas units for each unit that this board measures hops and offsets in.</summary>
    private const float Unit = 6;

    /// <summary>
    /// A negative punch, so the squad shrinks by up to a fifth and springs back.
    /// </summary>
    private const float Flinch = -0.2f;

    public static EffectLook GetAdditionalEffect(BattleEffects effect) => EffectLook.Of(effect).Older;

    public void DoAction(BDataAction action)
    {
        // A step without a source is dropped whole, so its targets' values are not applied here
        // either.
        if (action.Source is not { } source)
        {
            return;
        }

        switch (action.Action)
        {
            case BattleAction.SQUAD_ATTACK:
                action.Targets.ForEach(target => SquadUnderAttack(source, target));
                break;
            case BattleAction.ABILITY:
                UseTeamAbility(source, action);
                break;
            case BattleAction.CARD:
                SpellCast(action, action.Card);
                break;
            case BattleAction.SQUAD_EFFECT:
                SquadUnderEffect(source);
                break;
        }
    }

    public void SquadUnderAttack(BDataSquadState source, BDataTarget targetData)
    {
        // Both squads must be on the board. If one is missing, neither the blow nor the new values
        // of the other are shown by this step.
        if (GetSquad(source) is not { } attacker || GetSquad(targetData) is not { } target)
        {
            return;
        }

        attacker.HighlightWithCards(true);
        attacker.BossAnimator?.Trigger("attack");
        // Two intervals, not one of 0.5, because a joined tween starts together with the last one
        // appended. Hop and flinch so begin after 0.3 and end with the second interval, when the
        // blow lands.
        var sequence = Sequence().Interval(0.3f * playSpeed).Interval(0.2f * playSpeed);
        if (!attacker.isBoss)
        {
            // The opponent's hop is turned round, -17 units or -102 on the canvas, except against
            // a boss, where both sides use the positive height.
            var height = source.Army == BattleArmy.OPPONENT && !target.isBoss ? -17 : 17;
            sequence.Join(attacker.JumpTo(attacker.Position, 0.2f * playSpeed, height * Unit));
        }

        if (!target.isBoss)
        {
            sequence.Join(target.PunchScale(Flinch, 0.2f * playSpeed, vibrations: 2));
        }

        // Values change with the blow, the target's first and then the attacker's, so that no
        // figure gives the result away beforehand.
        sequence.Then(() =>
        {
            target.BossAnimator?.Trigger("getHit");
            target.DmgRecievpoint.Add(Flourishes.Hit());
            ApplyStep(targetData);
            Steady(target);
            attacker.HighlightWithCards(false);
            ApplyStep(source);
        });
    }

    public void SpellCast(BDataAction action, int cardIndex)
    {
        // Without a caster or a card at this index the step ends here, before anything is added to
        // the panel or lit up.
        if (action.Source is not { } source || GetSquad(source) is not { } caster || caster.Cards.ElementAtOrDefault(cardIndex) is not { } icon)
        {
            return;
        }

        // Starts at scale 0 and grows only for a caster that is no boss. For a boss it stays
        // invisible and serves just as the place the shots leave from.
        var shown = panelCanvasGroup.Add(new CardView(icon.card).Width(340).At(0, 0).Scaled(0));
        // The card shows out on the field, clear of the caster's own figures.
        var field = caster.isBoss ? 0 : source.Army == BattleArmy.OPPONENT ? 1 : -1;
        shown.WorldPosition = caster.SpellStartPoint.WorldPosition + new Vector2(0, field * 460);
        caster.SetHighlightingEnabled(true);
        icon.SetHighlightingEnabled(true);

        var sequence = Sequence().Interval(0.3f * playSpeed);
        if (caster.isBoss)
        {
            sequence.Then(() => caster.BossAnimator?.Trigger("castSpell"));
        }
        else
        {
            // The small icon hops to the large card and shrinks away while that one grows, so the
            // one seems to turn into the other. The next part of the sequence brings the icon
            // back.
            sequence.Append(shown.ScaleTo(1.1f, 0.1f * playSpeed))
                .Join(icon.JumpTo(icon.PositionFor(shown.WorldPosition), 0.1f * playSpeed, 2 * Unit)).Join(icon.ScaleTo(0, 0.125f * playSpeed))
                .Append(shown.ScaleTo(1, 0.2f * playSpeed));
        }

        // Shots at several targets leave together. Each takes the starting place as a value, so it
        // does not depend on the shown card, which is destroyed once the sequence ends.
        sequence.Then(() => action.Targets.ForEach(target => Shoot(shown.WorldPosition, target)))
            .Append(icon.ScaleTo(1, 0.2f * playSpeed)).Join(icon.MoveTo(Vector2.Zero, 0.2f * playSpeed)).Join(shown.ScaleTo(0, 0.2f * playSpeed))
            .Then(() =>
            {
                ApplyStep(source);
                caster.SetHighlightingEnabled(false);
                icon.SetHighlightingEnabled(false);
            })
            .Interval(0.25f * playSpeed).Then(shown.Destroy);
    }

    public void SquadUnderEffect(BDataSquadState squad)
    {
        if (GetSquad(squad) is not { } widget)
        {
            return;
        }

        widget.HighlightWithCards(true);
        var sequence = Sequence();
        // A boss is not punched, so there is nothing to wait for before its values.
        if (!widget.isBoss)
        {
            sequence.Append(widget.PunchScale(Flinch, 0.34f * playSpeed, vibrations: 2));
        }

        sequence.Then(() =>
        {
            Steady(widget);
            ApplyStep(squad);
            widget.HighlightWithCards(false);
        });
    }

    // The targets' values wait for the pulse of the ability's icon; without one they arrive with the next turn.
    private void UseTeamAbility(BDataSquadState source, BDataAction action)
    {
        var caster = GetSquad(source);
        caster?.SetHighlightingEnabled(true);
        var color = Theme.White;
        // The icon's pulse takes a single colour, so with several effects the last one's tint
        // wins; with none it stays white.
        foreach (var effect in action.AbilityEffects)
        {
            var look = GetAdditionalEffect(effect.Type);
            color = look.Tint;
            effect.Targets.ForEach(target => look.PlayOn(GetSquad(target)?.DmgRecievpoint));
        }

        // Written within the step itself and not in a callback that could outlast a skip, so it
        // does not go through ApplyStep.
        UpdateSquadParameters(source);
        // Find gives null when the caster shows no icon for this ability, and then the callback
        // that applies the targets' values does not run.
        caster?.Combos.Find(icon => icon.Abillity.Id == action.AbilityID)?.OnAbilityUsingInBattle(color, 0.3f * playSpeed, () =>
        {
            action.AbilityEffects.ForEach(effect => effect.Targets.ForEach(ApplyStep));
            caster.SetHighlightingEnabled(false);
        });
    }

    private void Shoot(Vector2 from, BDataTarget hit)
    {
        // The target's values change as the shot leaves, not when it lands, and even if no squad
        // is found to shoot at.
        ApplyStep(hit);
        if (GetSquad(hit) is not { DmgRecievpoint: var point } target)
        {
            return;
        }

        var way = point.WorldPosition - from;
        var bullet = panelCanvasGroup.Add(Flourishes.Arrow().Rotated(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X))));
        bullet.WorldPosition = from;
        // The flight takes a seventh of playSpeed. The effect and the flinch hang on its end, so
        // they show at the moment of arrival.
        bullet.FlyTo(point.WorldPosition, playSpeed / 7).OnComplete(() =>
        {
            bullet.Destroy();
            GetAdditionalEffect(hit.EffectType).PlayOn(point);
            if (!target.isBoss)
            {
                target.PunchScale(Flinch, 0.25f * playSpeed, vibrations: 2).OnComplete(() => Steady(target));
            }
        });
    }

    // A step that outlasts a skip must not put its values over the final ones.
    private void ApplyStep(BDataSquad state)
    {
        // Only a routine that exists and has finished holds the values back; while it is running,
        // or when there is none, they are applied.
        if (mainCourutine is not { IsDone: true })
        {
            UpdateSquadParameters(state);
        }
    }

    /// <summary>
    /// Sets the scale outright, so that punches which overlap cannot leave a squad smaller than it
    /// was. A boss is not scaled to the common size and keeps its own.
    /// </summary>
    private void Steady(BoardSquad widget) => widget.Scale = widget.isBoss ? widget.Scale : _squadBaseScale;
}
