using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Reefshot.Tests;

/// <summary>
/// A test that needs a display: runs under Xvfb when it is installed, else is skipped with how to enable
/// it. It belongs to the window tier (<see cref="Tier"/>).
/// </summary>
[TraitDiscoverer("Reefshot.Tests.WindowTierDiscoverer", "Reefshot.Tests")]
public sealed class WindowFactAttribute : FactAttribute, ITraitAttribute
{
    public WindowFactAttribute()
    {
        if (XvfbDisplay.XvfbPath == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no Xvfb and no display: install Xvfb (apt-get install -y xvfb) to run the window test";
    }

    /// <summary>The test counts on a screen of a known size (and on being free to switch it to fullscreen).</summary>
    public bool OwnScreen
    {
        get => false;
        set
        {
            if (value && XvfbDisplay.XvfbPath == null) Skip = "no Xvfb: install it (apt-get install -y xvfb) to run this window test";
        }
    }

    /// <summary>The test runs the openbox window manager on its own Xvfb screen.</summary>
    public bool Openbox
    {
        get => false;
        set
        {
            if (value && (XvfbDisplay.XvfbPath == null || XvfbDisplay.OpenboxPath == null))
                Skip = "no Xvfb or no openbox: install them (apt-get install -y xvfb openbox) to run this window test";
        }
    }
}

/// <summary>Gives every <see cref="WindowFactAttribute"/> test the window tier's trait.</summary>
public sealed class WindowTierDiscoverer : ITraitDiscoverer
{
    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute)
    {
        yield return new KeyValuePair<string, string>(Tier.NAME, Tier.WINDOW);
    }
}
