// A point outside the view, which covers nothing: it is drawn only so that the shadow map is read.
void main()
{
    gl_Position = vec4(2.0, 2.0, 0.0, 1.0);
}
