namespace TumbleNook.Game.Ui.Rewards;

public static class RewardRenderers
{
    private const float StaggerSeconds = 0.1f;

    /// <summary>Flies the items one after another, and calls back once when all have landed; at once if there are none.</summary>
    public static void ShowAnimations(
        this IReadOnlyList<IRewardRendererWithAnimation> items, Action onComplete, float staggerSeconds = StaggerSeconds)
    {
        var flying = items.Count;
        if (flying == 0)
            onComplete();
        foreach (var (index, item) in items.Index())
        {
            item.CompleteAnimationEvent += Landed;
            item.ShowAnimation(staggerSeconds * index);

            void Landed()
            {
                item.CompleteAnimationEvent -= Landed;
                if (--flying == 0)
                    onComplete();
            }
        }
    }
}
