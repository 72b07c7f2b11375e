using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>The free-life dialog: the lives, their clock and a reef break for one more. Its parts carry the behaviour.</summary>
public sealed class MoreLifeDialog : Dialog
{
}
