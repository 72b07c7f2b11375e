using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>Shows what the host posts in <see cref="Services.Notices"/> as toasts, one after another, each waiting for the banner to be free.</summary>
public sealed class HostNoticeToast : Component
{
    public const float DURATION = 4f;

    protected override void Update()
    {
        if (Toast.instance == null || Toast.instance.isShowing) return;
        if (Engine.Current.Services.Notices.TryTake(out var phrase, out var value))
            Toast.instance.ShowMessage(Localization.Get(phrase, value), DURATION);
    }
}
