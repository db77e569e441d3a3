namespace Bogwarden.Engine;

/// <summary>The steps of a behaviour's life, in the order they first run.</summary>
public enum LifecyclePhase { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy }
