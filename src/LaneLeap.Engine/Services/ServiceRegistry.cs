namespace LaneLeap.Engine.Services;

/// <summary>One implementation per outside-service interface (ads, leaderboard, analytics, notifications…).</summary>
public sealed class ServiceRegistry : IDisposable
{
    private readonly Dictionary<Type, object> _services = new();

    public void Register<T>(T service) where T : class => _services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        TryGet<T>(out var s) ? s : throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    public bool TryGet<T>(out T service) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s))
        {
            service = (T)s;
            return true;
        }
        service = null!;
        return false;
    }

    /// <summary>Services that hold work or resources (a save on its way to disk) finish when the runtime ends.</summary>
    public void Dispose()
    {
        foreach (var service in _services.Values)
            if (service is IDisposable disposable) disposable.Dispose();
    }
}
