namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>Splits a round's reward into the donations that the chat posts after it.</summary>
public static class DonationSplit
{
    /// <summary>
    /// One to three amounts that add up to the reward, on a stack in the order they are posted:
    /// the last share taken comes first. Shares are single-precision products truncated toward zero.
    /// </summary>
    /// <param name="uniform">A uniform draw between two bounds, both included.</param>
    public static Stack<int> Split(int reward, int donations, Func<float, float, float> uniform)
    {
        var amounts = new Stack<int>();
        switch (donations)
        {
            case 3:
            {
                float r1 = uniform(0.1f, 0.6f);
                float r2 = uniform(0.2f, 0.8f);
                int a = (int)(r1 * reward);
                int b = (int)(r2 * (reward - a));
                amounts.Push(a);
                amounts.Push(b);
                amounts.Push(reward - a - b);
                break;
            }
            case 2:
            {
                int a = (int)(uniform(0.1f, 0.9f) * reward);
                amounts.Push(a);
                amounts.Push(reward - a);
                break;
            }
            case 1:
                amounts.Push(reward);
                break;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(donations),
                    donations,
                    "A round brings one to three donations."
                );
        }
        return amounts;
    }
}
