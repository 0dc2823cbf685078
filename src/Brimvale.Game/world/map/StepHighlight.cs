/// <summary>Fades its node with one value of a material, and throws sparks whenever that value peaks.</summary>
public abstract class StepHighlight(string valueName) : Component
{
    public Material ForwardMaterial = new();
    public ParticleEmitter? PS;

    /// <summary>A light that swells and fades for ever, centred on its parent.</summary>
    public static Node Glow<T>(float size) where T : StepHighlight, new()
    {
        var sparks = new ParticleEmitter(Particles.Sparkle with { Shape = EmitterShape.Ring, Burst = 9, Rate = 0, Duration = 0, Prewarm = false })
        {
            PlaysWhenShown = false,
        };
        var light = Kit.Halo(size);
        var effect = light.Attach(new T { PS = sparks });
        light.Sequence()
            .Append(light.Animate(0.9f, t => effect.EffectActivate(Math.Min(t, 0.99f)))).Then(() => effect.EffectActivate(1))
            .Append(light.Animate(1.2f, t => effect.EffectActivate(Math.Min(1 - t, 0.99f)))).Loop();
        return Kit.Stack(light, sparks.Size(size * 0.6f).On(Anchor.Center)).Fill();
    }

    public void EffectActivate(float value)
    {
        ForwardMaterial.Set(valueName, value);
        if (value == 1)
        {
            PS?.Play();
        }
    }

    protected override void OnUpdate() => Node.Alpha = ForwardMaterial.Get(valueName);
}

/// <summary>The glow of the location to go to next.</summary>
public sealed class NextLocHighlight() : StepHighlight("_OperationBlend_Fade_2");

/// <summary>The glow of the button that takes the next step.</summary>
public sealed class ForwardStepHighlight() : StepHighlight("_OperationBlend_Fade_3");
