/// <summary>The token of one keyword on a squad.</summary>
public sealed class BattleEffectIcon : Node
{
    public readonly Image EffectImage;

    /// <summary>
    /// Starts at zero scale, so the token stays unseen until AddEffect grows it to full size.
    /// </summary>
    public BattleEffectIcon(float size) => (EffectImage, Scale) = (Add(Kit.Icon(size)), Vector2.Zero);

    public void AddEffect(RuntimeEffect runtimeEffect)
    {
        EffectImage.Sprite = runtimeEffect.icon ?? EffectImage.Sprite;
        Sequence().Append(this.ScaleTo(1, 0.25f)).Append(this.PunchScale(0.2f, 0.35f));
    }

    public void RemoveEffect()
    {
        // A grow still running is brought to its end first, so that it cannot pull against the
        // shrink.
        KillTweens(complete: true);
        Sequence().Append(this.PunchScale(0.2f, 0.3f)).Append(this.ScaleTo(0, 0.45f)).Then(Destroy);
    }
}
