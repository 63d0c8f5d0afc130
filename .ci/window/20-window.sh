# The window draws at every shape, and outlives a click, Escape and being minimised.
start_game
click 540 60
press_key Escape

resize 1080 1920
picture large
resize 1300 800
has_margin() { is_drawn wide && [ "$(convert wide.png -crop 340x800+0+0 -format %k info:)" -eq 1 ]; }
eventually 'plain margins in a wide window' has_margin

xdotool windowminimize --sync "$window"
is_minimized() { ! xdotool search --onlyvisible --name '^Tumble Nook$'; }
eventually 'the window to be minimised' is_minimized
wmctrl -i -a "$window"
resize 540 960
picture restored
close_game
