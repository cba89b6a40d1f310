-- The widgets that no other screen has a use for, each on a card that says what to do with it.

local Screen = require "ui.screen"
local View = require "ui.view"
local class = require "core.class"
local config = require "config.init"
local items = require "ui.items"
local text = require "core.text"

local CAPTIONS = {
    Squeeze = "Squeeze", Hold = "Hold to blur", Move = "Drag about", Copy = "Drag a copy", Select = "Select",
    Wobble = "Wobbles", Disc = "Tap to charge", Fan = "Fills by itself", Mirror = "Tap to mirror",
    Spark = "Tap for sparks", Focus = "Tap to focus", Rate = "Drag to rate",
}
local STRIP = "Panel/Strip/Viewport/Content"
local STRIP_CELLS = 8
local MOST_STARS = 5
local CHARGE_STEPS = 8
local FAN_SECONDS = 3

local Gallery = class(Screen)

local function widget(name)
    return ("Panel/Exhibits/%s/Stand/Widget"):format(name)
end

local function set_blurred(is_blurred)
    Native.UITools.GetUICamera():GetComponent("GaussianFilterExt").Enabled = is_blurred
end

function Gallery:on_open()
    self:set_text("Panel/Ribbon/Title", text.get("Gallery"))
    self:set_text("Panel/Marquee/Window/Text",
        text.get("A line that is too long for its frame rolls through it, rests a moment, and starts again."))
    for name, caption in pairs(CAPTIONS) do
        self:set_text(("Panel/Exhibits/%s/Text"):format(name), text.get(caption))
    end

    self:wire_presses()
    self:wire_drags()
    self:wire_pictures()
    self:wire_rating()
    self:fill_strip()
end

function Gallery:on_close()
    set_blurred(false)
end

function Gallery:Update()
    self.fan.FillPercent = Native.Clock.UnscaledTime / FAN_SECONDS % 1
    self.fan:MarkMeshDirty()
end

function Gallery:wire_presses()
    local hold = self:get(widget("Hold"), "LongPressEventTrigger")
    hold.OnLongPress:Add(function()
        set_blurred(true)
    end)
    hold.OnUp:Add(function()
        set_blurred(false)
    end)

    self:on_click(widget("Focus"), function()
        local focus = self:get("Focus", "UIFocus")
        self:show("Focus", true)
        focus:InitHollowOutArea(self:find("Panel/Exhibits/Wobble"))
        focus.onClickAll = function()
            focus:Clear()
            self:show("Focus", false)
        end
    end)
end

function Gallery:wire_drags()
    self:get(widget("Move"), "UIDrag").uiCamera = Native.UITools.GetUICamera()
    self:get(widget("Copy"), "Drag2").canv = self:get(".", "Canvas")
    self:set_text("Panel/Slide/Text", text.get("Slide to close"))
    self:get("Panel/Slide/Knob", "UIDragSlider"):RegisterOnDragFulled(function()
        self:close()
    end)
end

function Gallery:wire_pictures()
    self.fan = self:get(widget("Fan"), "UICircleImage")
    self:get(widget("Wobble"), "UIShake"):StartShake(self:find(widget("Wobble")))

    local mirror = self:get(widget("Mirror"), "MirrorImage")
    self:on_click(widget("Mirror"), function()
        mirror.horizontal = not mirror.horizontal
    end)

    local disc, charge = self:get(widget("Disc"), "Orvel.UICircleImage"), CHARGE_STEPS // 2
    local function charge_up()
        charge = charge % CHARGE_STEPS + 1
        disc.showPercent = charge / CHARGE_STEPS
        disc:MarkMeshDirty()
    end
    self:on_click(widget("Disc"), charge_up)
    charge_up()
end

function Gallery:wire_rating()
    local row = self:child(widget("Rate"))
    local stars, button = row:get(".", "PrefabHelper"), row:get(".", "ButtonDrag")
    local function rate(pointer)
        local share = row.transform:ScreenToLocal(pointer.Position, pointer.PressCamera).x / row.transform.Size.x + 0.5
        stars:CheckAndCreateObjs(math.max(1, math.min(math.ceil(share * MOST_STARS), MOST_STARS)))
    end
    button.OnDownDelegate, button.OnDragDelegate = rate, rate
    stars:CheckAndCreateObjs(MOST_STARS - 1)
end

function Gallery:fill_strip()
    local treasures = config.rows("tb_item")
    self:add_cells("Panel/Treasure", STRIP, STRIP_CELLS)
    local strip = self:get(STRIP, "GridAndLoopOnAdaptation")
    strip.maxIndex = #treasures
    strip.onInitializeItem = function(cell, _, index)
        items.show_icon(View.of(cell):get(".", "Image"), treasures[index + 1].id)
    end
    strip:RePosition()
end

return Gallery
