using Microsoft.Xna.Framework;
using Tetherline.Platform.Rendering;

/// <summary>The lightning car's rope: a crackling bolt instead of a thrown line.</summary>
public class RopeLightning : Rope
{
    public ParticleSystem? pinLightning;

    public override void PlayRopeFling() { }

    public override void OnPinAttached()
    {
        if (isPlayer) SoundManager.PlayLightningShock(0.2f);
        if (pinLightning && pinToConnect)
        {
            pinLightning!.transform.position = pinToConnect!.transform.position;
            pinLightning.Play();
        }
        base.OnPinAttached();
    }

    public override void Hide()
    {
        if (isPlayer) SoundManager.StopLightningShock(0.2f);
        if (pinLightning.IsAlive()) pinLightning.Stop();
        AnimateToCar();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (Height <= 0f) return;
        // The bolt flickers; a frame-count pattern keeps the game's random sequence untouched.
        if (spriteRenderer)
        {
            var c = spriteRenderer!.color;
            spriteRenderer.color = new Color(c.R, c.G, c.B, (byte)(150 + Tetherline.Platform.Core.Time.frameCount * 37 % 105));
        }
        if (pinLightning && pinToConnect) pinLightning!.transform.position = pinToConnect!.transform.position;
    }
}
