namespace Driftling.Engine.Tests.Physics2D;

/// <summary>Writes down every contact call it hears, as "trigger enter Other" and the like.</summary>
internal sealed class ContactLog : Component,
    ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D, ICollisionEnter2D, ICollisionStay2D, ICollisionExit2D
{
    public List<string> Calls { get; } = [];

    public Contact2D? LastCollision { get; private set; }

    /// <summary>The calls with the stays left out, which is what most stories are about.</summary>
    public List<string> Changes => Calls.Where(c => !c.Contains("stay", StringComparison.Ordinal)).ToList();

    public int Count(string call) => Calls.Count(c => c == call);

    public void OnTriggerEnter2D(Collider2D other) => Calls.Add($"trigger enter {other.Name}");

    public void OnTriggerStay2D(Collider2D other) => Calls.Add($"trigger stay {other.Name}");

    public void OnTriggerExit2D(Collider2D other) => Calls.Add($"trigger exit {other.Name}");

    public void OnCollisionEnter2D(Contact2D contact)
    {
        LastCollision = contact;
        Calls.Add($"collision enter {contact.Other.Name}");
    }

    public void OnCollisionStay2D(Contact2D contact) => Calls.Add($"collision stay {contact.Other.Name}");

    public void OnCollisionExit2D(Contact2D contact) => Calls.Add($"collision exit {contact.Other.Name}");
}
