# The window draws at every shape, and outlives a click, Escape and being minimised.
start_game
process=$game
click 540 60
press_key Escape

resize 1080 1920
picture large
resize 1300 800
brightness() { convert wide.png -crop "$1" -colorspace Gray -format '%[fx:int(100*mean)]' info:; }
has_backdrop() {
  is_drawn wide && [ "$(convert wide.png -crop 340x800+0+0 -format %k info:)" -gt 50 ] &&
    [ "$(brightness 340x800+0+0)" -lt "$(brightness 600x800+350+0)" ]
}
eventually 'the scene going on, darker, beside the screen in a wide window' has_backdrop

xdotool windowminimize --sync "$window"
is_minimized() { ! xdotool search --onlyvisible --name '^Tumble Nook$'; }
eventually 'the window to be minimised' is_minimized
wmctrl -i -a "$window"
resize 540 960
picture restored
close_game

# The process started over once as it began, and neither runtime left its diagnostics socket behind.
! compgen -G "${TMPDIR:-/tmp}/dotnet-diagnostic-$process-*-socket" || fail "a diagnostics socket outlived the game"
