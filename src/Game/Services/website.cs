using Vexo.Platform.Core;
using Vexo.Platform.Links;

namespace Vexo.Game.Services;

#pragma warning disable CS8981 // the scenes know this behaviour by its lower-case name

/// <summary>Opens a configured web address from a control bound to <see cref="url"/>.</summary>
public class website : Behaviour
{
    /// <summary>The address to open; only http and https addresses open.</summary>
    public string site = "";

    public void url() => Runtime.Get<LinkOpener>().Open(site);
}
