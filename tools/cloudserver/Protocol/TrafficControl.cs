/*
 * Keeps the request log and the injected faults behind one lock, so that requests on several
 * threads are logged and matched one at a time.
 */
namespace Marrowind.CloudServer.Protocol;

/// <summary>Notes every request, and picks the fault that it is to meet.</summary>
internal sealed class TrafficControl
{
    private readonly Lock gate = new();
    private readonly List<ReceivedRequest> requests = [];
    private readonly List<InjectedFault> faults = [];

    public IReadOnlyList<ReceivedRequest> Requests
    {
        get
        {
            // Returns a copy, so a caller can enumerate it while Admit goes on adding.
            lock (gate)
                return [.. requests];
        }
    }

    public InjectedFault Inject(Traffic where, Fault fault, int times)
    {
        var injected = new InjectedFault(where, fault, times);
        lock (gate)
            faults.Add(injected);
        return injected;
    }

    public InjectedFault? Admit(ReceivedRequest request)
    {
        lock (gate)
        {
            requests.Add(request);
            // Find stops at the first claim, so later faults aren't asked about this request.
            return faults.Find(fault => fault.TryClaim(request));
        }
    }
}
