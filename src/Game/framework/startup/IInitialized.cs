namespace Framework;

/// <summary>A designer asset that wants an initialisation call at start-up.</summary>
public interface IInitialized
{
    void Init();
}
