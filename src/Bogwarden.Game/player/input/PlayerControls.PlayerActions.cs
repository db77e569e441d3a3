using Bogwarden.Engine.Input;

public sealed partial class PlayerControls
{
    /// <summary>
    /// The "Player" map of one <see cref="PlayerControls"/>: one property per action, and the whole map's switches and listeners.
    /// A view costs nothing to take; every view of the same controls acts on the same actions and listener list.
    /// </summary>
    public readonly struct PlayerActions
    {
        private readonly PlayerControls m_wrapper;

        public PlayerActions(PlayerControls a_wrapper) => m_wrapper = a_wrapper;

        public InputAction Move => m_wrapper.m_Player_Move;

        public InputAction Aim => m_wrapper.m_Player_Aim;

        public InputAction Escape => m_wrapper.m_Player_Escape;

        public InputAction Back => m_wrapper.m_Player_Back;

        public InputAction ScrollSeedForwardDigital => m_wrapper.m_Player_ScrollSeedForwardDigital;

        public InputAction ScrollSeedBackwardDigital => m_wrapper.m_Player_ScrollSeedBackwardDigital;

        public InputAction ScrollSeedAnalog => m_wrapper.m_Player_ScrollSeedAnalog;

        public InputAction SeedPlanting => m_wrapper.m_Player_SeedPlanting;

        public InputAction OpenInfoDisplay => m_wrapper.m_Player_OpenInfoDisplay;

        /// <summary>True while any action of the map is enabled.</summary>
        public bool Enabled => Get().Enabled;

        /// <summary>The map itself.</summary>
        public InputActionMap Get() => m_wrapper.m_Player;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>
        /// Subscribes every handler of <paramref name="a_instance"/> to its action's started, performed and canceled
        /// notifications. A listener already added is not added twice.
        /// </summary>
        public void AddCallbacks(IPlayerActions a_instance)
        {
            if (m_wrapper.m_playerCallbackInterfaces.Contains(a_instance)) return;
            m_wrapper.m_playerCallbackInterfaces.Add(a_instance);
            Subscribe(m_wrapper.m_Player_Move, a_instance.OnMove);
            Subscribe(m_wrapper.m_Player_Aim, a_instance.OnAim);
            Subscribe(m_wrapper.m_Player_Escape, a_instance.OnEscape);
            Subscribe(m_wrapper.m_Player_Back, a_instance.OnBack);
            Subscribe(m_wrapper.m_Player_ScrollSeedForwardDigital, a_instance.OnScrollSeedForwardDigital);
            Subscribe(m_wrapper.m_Player_ScrollSeedBackwardDigital, a_instance.OnScrollSeedBackwardDigital);
            Subscribe(m_wrapper.m_Player_ScrollSeedAnalog, a_instance.OnScrollSeedAnalog);
            Subscribe(m_wrapper.m_Player_SeedPlanting, a_instance.OnSeedPlanting);
            Subscribe(m_wrapper.m_Player_OpenInfoDisplay, a_instance.OnOpenInfoDisplay);
        }

        /// <summary>Undoes <see cref="AddCallbacks"/>; a listener never added is ignored.</summary>
        public void RemoveCallbacks(IPlayerActions a_instance)
        {
            if (m_wrapper.m_playerCallbackInterfaces.Remove(a_instance)) Unregister(a_instance);
        }

        /// <summary>Removes every listener added so far, then adds <paramref name="a_instance"/> unless it is null.</summary>
        public void SetCallbacks(IPlayerActions? a_instance)
        {
            foreach (var listener in m_wrapper.m_playerCallbackInterfaces) Unregister(listener);
            m_wrapper.m_playerCallbackInterfaces.Clear();
            if (a_instance != null) AddCallbacks(a_instance);
        }

        private void Unregister(IPlayerActions a_instance)
        {
            Unsubscribe(m_wrapper.m_Player_Move, a_instance.OnMove);
            Unsubscribe(m_wrapper.m_Player_Aim, a_instance.OnAim);
            Unsubscribe(m_wrapper.m_Player_Escape, a_instance.OnEscape);
            Unsubscribe(m_wrapper.m_Player_Back, a_instance.OnBack);
            Unsubscribe(m_wrapper.m_Player_ScrollSeedForwardDigital, a_instance.OnScrollSeedForwardDigital);
            Unsubscribe(m_wrapper.m_Player_ScrollSeedBackwardDigital, a_instance.OnScrollSeedBackwardDigital);
            Unsubscribe(m_wrapper.m_Player_ScrollSeedAnalog, a_instance.OnScrollSeedAnalog);
            Unsubscribe(m_wrapper.m_Player_SeedPlanting, a_instance.OnSeedPlanting);
            Unsubscribe(m_wrapper.m_Player_OpenInfoDisplay, a_instance.OnOpenInfoDisplay);
        }
    }
}
