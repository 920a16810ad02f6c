using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vexo.Platform.Physics;

/// <summary>The contact points a body's last step solved, walked without allocating: <c>foreach (var c in
/// body.SolvedContacts())</c>.</summary>
/// <remarks>Valid until the next step; read it between steps on the main thread.</remarks>
public struct SolvedContacts
{
    readonly Jitter2.Dynamics.RigidBody? own;
    HashSet<Arbiter>.Enumerator arbiters;
    Arbiter? arbiter;
    int slot;

    internal SolvedContacts(Jitter2.Dynamics.RigidBody? own)
    {
        this.own = own;
        arbiters = own != null ? own.Contacts.GetEnumerator() : default;
        arbiter = null;
        slot = 4;
        Current = default;
    }

    public SolvedContact Current { get; private set; }

    public readonly SolvedContacts GetEnumerator() => this;

    public bool MoveNext()
    {
        if (own == null) return false;
        while (true)
        {
            if (arbiter == null || slot >= 4)
            {
                if (!arbiters.MoveNext()) return false;
                arbiter = arbiters.Current;
                slot = 0;
            }
            ref var data = ref arbiter.Handle.Data;
            var i = slot++;
            // The high four bits mark the contacts the last solve used, whose impulses are the ones to read.
            if ((data.UsageMask & (0x10 << i)) == 0) continue;
            ref var c = ref Slot(ref data, i);
            var first = arbiter.Body1 == own;
            var other = first ? arbiter.Body2 : arbiter.Body1;
            JVector at = (first ? own.Position : other.Position) + c.RelativePosition1;
            // A positive impulse pushes the second body along the normal and the first against it.
            JVector normal = first ? -c.Normal : c.Normal;
            Current = new SolvedContact(at, normal, MathF.Abs(c.Impulse), other.MotionType == MotionType.Dynamic);
            return true;
        }
    }

    static ref ContactData.Contact Slot(ref ContactData data, int i)
    {
        switch (i)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}
