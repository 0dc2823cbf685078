/// <summary>The die that is tapped. It spins until it is told which number to land on.</summary>
public sealed class Dice : Button
{
    private const float GlowStep = 0.15f, GlowLimit = 3, GlowSeconds = 0.1f;

    public readonly Signal diceIdleEvent = new(), diceRollEvent = new();
    public readonly Material DiceMat = new() { Color = SKColors.Black };
    public readonly DieCube DiceAnimator;
    public readonly ParticleEmitter PS_Charge;
    public Signal? diceRollEndEvent = new();
    public SKColor DiceEmissionColor = Theme.Gold;

    /// <summary>It takes taps only while this is true.</summary>
    public bool blockRayCasts = true;

    private Coroutine? glow;

    public Dice()
    {
        (Tag, GreysOut) = ("Die", false);
        this.Size(340).Holding(
            Kit.Halo(560),
            new DieCube(DiceMat).As(out DiceAnimator),
            new ParticleEmitter(Particles.Burst with { Burst = 24 }) { PlaysWhenShown = false }.Size(120).On(Anchor.Center).As(out PS_Charge));
        DiceAnimator.Landed.Add(AnimationDone);
        DiceAnimator.Idled.Add(OnIdle);
        AddTemplateAction(OnTap);
    }

    /// <summary>Lands on the number and then raises the event; at once for a number that the die does not have.</summary>
    public void DiceThrow(int number, Signal onFinished)
    {
        // The signal is stored before the trigger because a number without a clip ends the throw
        // within this call: 4 raises it about 1.1 seconds later, 7 at once.
        diceRollEndEvent = onFinished;
        if (!DiceAnimator.Trigger(Amounts.Plain(number)))
        {
            AnimationDone();
        }
    }

    public void AnimationDone()
    {
        // The signal is let go before it is raised, so that it reports once and a handler that
        // throws again keeps its new signal.
        var finished = diceRollEndEvent;
        diceRollEndEvent = null;
        finished?.Raise();
    }

    public void OnIdle() => diceIdleEvent.Raise();

    /// <summary>
    /// Resting ends in the idle event, on which the scene gives the interface back, so every roll
    /// has to come through here.
    /// </summary>
    public void Reset() => DiceAnimator.Trigger("idle");

    private void OnTap()
    {
        if (!blockRayCasts)
        {
            return;
        }

        PS_Charge.Play();
        // The spin starts before the event goes out. A handler may call Reset at once, and a spin
        // begun after that would replace the rest and not end by itself.
        DiceAnimator.Trigger("rotation");
        diceRollEvent.Raise();
        // An earlier glow may still be running, and both would write to the same colour.
        glow?.Stop();
        glow = StartRoutine(Glow());
    }

    private Routine Glow()
    {
        // About twenty steps of a tenth of a second; at x = 1.5 the colour is halfway from black
        // to the emission colour.
        for (var x = 0f; x <= GlowLimit; x += GlowStep)
        {
            DiceMat.Color = SKColors.Black.Mix(DiceEmissionColor, x / GlowLimit);
            yield return Wait.Seconds(GlowSeconds);
        }

        for (var x = GlowLimit; x >= 0; x -= GlowStep)
        {
            DiceMat.Color = SKColors.Black.WithAlpha((byte)(255 * Math.Min(1, x)));
            yield return Wait.Seconds(GlowSeconds);
        }
    }
}
