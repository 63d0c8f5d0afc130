namespace TumbleNook.Game.Blast.View.Effects;

public static class EffectRigs
{
    /// <summary>The one clip that the rig of an effect must have.</summary>
    public const string Clip = "animation";

    /// <summary>Starts on the clip's first frame, without fading in from the pose that the rig was left in.</summary>
    public static void PlayOnce(this Rig rig, Action? onComplete = null)
    {
        rig.Play(Clip, onComplete, loop: false);
        rig.Animator.Seek(0);
    }
}
