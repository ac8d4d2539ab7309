// The light is fixed to the camera, up and to the left, as it is in the icons: every view of a model is a flattering one.
const vec3 ToLight = vec3(-0.45, 0.52, -0.726);
const vec3 ShadowTone = vec3(0.73, 0.69, 0.85);
