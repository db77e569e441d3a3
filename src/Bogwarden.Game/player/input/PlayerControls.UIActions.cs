using Bogwarden.Engine.Input;

public sealed partial class PlayerControls
{
    /// <summary>
    /// The "UI" map of one <see cref="PlayerControls"/>: one property per action, and the whole map's switches and listeners.
    /// A view costs nothing to take; every view of the same controls acts on the same actions and listener list.
    /// </summary>
    public readonly struct UIActions
    {
        private readonly PlayerControls m_wrapper;

        public UIActions(PlayerControls a_wrapper) => m_wrapper = a_wrapper;

        public InputAction Navigate => m_wrapper.m_UI_Navigate;

        public InputAction Submit => m_wrapper.m_UI_Submit;

        public InputAction Cancel => m_wrapper.m_UI_Cancel;

        public InputAction Point => m_wrapper.m_UI_Point;

        public InputAction Click => m_wrapper.m_UI_Click;

        public InputAction ScrollWheel => m_wrapper.m_UI_ScrollWheel;

        public InputAction MiddleClick => m_wrapper.m_UI_MiddleClick;

        public InputAction RightClick => m_wrapper.m_UI_RightClick;

        public InputAction TrackedDevicePosition => m_wrapper.m_UI_TrackedDevicePosition;

        public InputAction TrackedDeviceOrientation => m_wrapper.m_UI_TrackedDeviceOrientation;

        /// <summary>True while any action of the map is enabled.</summary>
        public bool Enabled => Get().Enabled;

        /// <summary>The map itself.</summary>
        public InputActionMap Get() => m_wrapper.m_UI;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>
        /// Subscribes every handler of <paramref name="a_instance"/> to its action's started, performed and canceled
        /// notifications. A listener already added is not added twice.
        /// </summary>
        public void AddCallbacks(IUIActions a_instance)
        {
            if (m_wrapper.m_uiCallbackInterfaces.Contains(a_instance)) return;
            m_wrapper.m_uiCallbackInterfaces.Add(a_instance);
            Subscribe(m_wrapper.m_UI_Navigate, a_instance.OnNavigate);
            Subscribe(m_wrapper.m_UI_Submit, a_instance.OnSubmit);
            Subscribe(m_wrapper.m_UI_Cancel, a_instance.OnCancel);
            Subscribe(m_wrapper.m_UI_Point, a_instance.OnPoint);
            Subscribe(m_wrapper.m_UI_Click, a_instance.OnClick);
            Subscribe(m_wrapper.m_UI_ScrollWheel, a_instance.OnScrollWheel);
            Subscribe(m_wrapper.m_UI_MiddleClick, a_instance.OnMiddleClick);
            Subscribe(m_wrapper.m_UI_RightClick, a_instance.OnRightClick);
            Subscribe(m_wrapper.m_UI_TrackedDevicePosition, a_instance.OnTrackedDevicePosition);
            Subscribe(m_wrapper.m_UI_TrackedDeviceOrientation, a_instance.OnTrackedDeviceOrientation);
        }

        /// <summary>Undoes <see cref="AddCallbacks"/>; a listener never added is ignored.</summary>
        public void RemoveCallbacks(IUIActions a_instance)
        {
            if (m_wrapper.m_uiCallbackInterfaces.Remove(a_instance)) Unregister(a_instance);
        }

        /// <summary>Removes every listener added so far, then adds <paramref name="a_instance"/> unless it is null.</summary>
        public void SetCallbacks(IUIActions? a_instance)
        {
            foreach (var listener in m_wrapper.m_uiCallbackInterfaces) Unregister(listener);
            m_wrapper.m_uiCallbackInterfaces.Clear();
            if (a_instance != null) AddCallbacks(a_instance);
        }

        private void Unregister(IUIActions a_instance)
        {
            Unsubscribe(m_wrapper.m_UI_Navigate, a_instance.OnNavigate);
            Unsubscribe(m_wrapper.m_UI_Submit, a_instance.OnSubmit);
            Unsubscribe(m_wrapper.m_UI_Cancel, a_instance.OnCancel);
            Unsubscribe(m_wrapper.m_UI_Point, a_instance.OnPoint);
            Unsubscribe(m_wrapper.m_UI_Click, a_instance.OnClick);
            Unsubscribe(m_wrapper.m_UI_ScrollWheel, a_instance.OnScrollWheel);
            Unsubscribe(m_wrapper.m_UI_MiddleClick, a_instance.OnMiddleClick);
            Unsubscribe(m_wrapper.m_UI_RightClick, a_instance.OnRightClick);
            Unsubscribe(m_wrapper.m_UI_TrackedDevicePosition, a_instance.OnTrackedDevicePosition);
            Unsubscribe(m_wrapper.m_UI_TrackedDeviceOrientation, a_instance.OnTrackedDeviceOrientation);
        }
    }
}
