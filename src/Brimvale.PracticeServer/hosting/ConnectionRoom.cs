using System.Net;

namespace Brimvale.PracticeServer;

/// <summary>
/// The connections to one port. A newcomer is let in, and to make room the connection that has been idle longest is closed: of the
/// newcomer's address when that holds its share of idle ones, of any address when the port is full. So nobody who holds idle sockets
/// can shut out a client that goes on to ask something, and a busy connection, such as a logged-in player's, is never the one closed.
/// Only when every connection is busy is the newcomer turned away.
/// </summary>
internal sealed class ConnectionRoom(int idlePerAddress, int inAll)
{
    private readonly Lock gate = new();
    private readonly LinkedList<Guest> idle = [];
    private readonly Dictionary<IPAddress, int> idleAt = [];
    private int count;

    /// <summary>Lets a connection in as idle, or turns it away with null.</summary>
    /// <param name="address">Where it comes from.</param>
    /// <param name="close">Closes it, from any thread, to make room for a newer one.</param>
    public Guest? Enter(IPAddress address, Action close)
    {
        var leaving = new List<Guest>(2);
        Guest? guest = null;
        lock (gate)
        {
            if (idleAt.GetValueOrDefault(address) >= idlePerAddress && Oldest(address) is { } ofAddress)
            {
                leaving.Add(Leave(ofAddress));
            }

            if (count >= inAll && idle.First is { } ofAll)
            {
                leaving.Add(Leave(ofAll));
            }

            if (count < inAll)
            {
                guest = new Guest(this, address, close);
                count++;
                Idle(guest);
            }
        }

        leaving.ForEach(gone => gone.Close());
        return guest;
    }

    private LinkedListNode<Guest>? Oldest(IPAddress address)
    {
        for (var node = idle.First; node is not null; node = node.Next)
        {
            if (node.Value.Address.Equals(address))
            {
                return node;
            }
        }

        return null;
    }

    private Guest Leave(LinkedListNode<Guest> node)
    {
        var guest = node.Value;
        Busy(guest);
        guest.Gone = true;
        count--;
        return guest;
    }

    private void Idle(Guest guest)
    {
        guest.Node = idle.AddLast(guest);
        idleAt[guest.Address] = idleAt.GetValueOrDefault(guest.Address) + 1;
    }

    private void Busy(Guest guest)
    {
        if (guest.Node is { } node)
        {
            idle.Remove(node);
            guest.Node = null;
            if (--idleAt[guest.Address] == 0)
            {
                idleAt.Remove(guest.Address);
            }
        }
    }

    /// <summary>One connection in the room, until disposed of.</summary>
    internal sealed class Guest(ConnectionRoom room, IPAddress address, Action close) : IDisposable
    {
        public IPAddress Address => address;

        internal LinkedListNode<Guest>? Node { get; set; }

        internal bool Gone { get; set; }

        /// <summary>From now on it is never closed to make room.</summary>
        public void Busy()
        {
            lock (room.gate)
            {
                room.Busy(this);
            }
        }

        /// <summary>From now on it may be closed to make room, once it has been idle longer than the others.</summary>
        public void Idle()
        {
            lock (room.gate)
            {
                if (!Gone && Node is null)
                {
                    room.Idle(this);
                }
            }
        }

        public void Dispose()
        {
            lock (room.gate)
            {
                if (!Gone)
                {
                    room.Busy(this);
                    Gone = true;
                    room.count--;
                }
            }
        }

        internal void Close() => close();
    }
}
